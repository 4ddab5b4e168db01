namespace Velmora.Client;

/// <summary>Tells what a chest may hold.</summary>
sealed partial class UIPopupChestDrop : UIPopup;
