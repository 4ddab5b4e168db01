namespace Velmora.Client;

/// <summary>Offers the next level of the pass for gems.</summary>
sealed partial class UIPopupBattlePassSkipLevel : UIPopup;
