namespace Velmora.Client;

/// <summary>The player's last fights.</summary>
sealed partial class UIPopupJournal : UIPopup;
