namespace Velmora.Client;

/// <summary>Tells what an arena's chests hold.</summary>
sealed partial class UIPopupArenaInfo : UIPopup;
