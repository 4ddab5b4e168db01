namespace Velmora.Client;

/// <summary>Offers the deck's upgrades before a battle.</summary>
sealed partial class UIPopupBattleLevelup : UIPopup;
