namespace Velmora.Client;

/// <summary>Opens a battle chest's locks.</summary>
sealed partial class UIPopupChest : UIPopup;
