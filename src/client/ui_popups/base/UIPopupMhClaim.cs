namespace Velmora.Client;

/// <summary>Warns that a deal would overflow.</summary>
sealed partial class UIPopupMhClaim : UIPopup;
