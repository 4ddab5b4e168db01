namespace Velmora.Client;

/// <summary>Tells what the game has access to.</summary>
sealed partial class UIPopupPermissions : UIPopup;
