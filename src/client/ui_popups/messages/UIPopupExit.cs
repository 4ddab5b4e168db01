namespace Velmora.Client;

/// <summary>Asks before quitting.</summary>
sealed partial class UIPopupExit : UIPopup;
