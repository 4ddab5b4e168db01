namespace Velmora.Client;

/// <summary>The settings.</summary>
sealed partial class UIPopupSettings : UIPopup;
