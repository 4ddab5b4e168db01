namespace Velmora.Client;

/// <summary>The gold mine.</summary>
sealed partial class UIPopupMine : UIPopup;
