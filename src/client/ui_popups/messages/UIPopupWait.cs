namespace Velmora.Client;

/// <summary>Asks the player to wait for the server.</summary>
sealed partial class UIPopupWait : UIPopup;
