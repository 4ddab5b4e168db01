namespace Velmora.Client;

/// <summary>Tells what the premium pass holds.</summary>
sealed partial class UIPopupBattlePassBuy : UIPopup;
