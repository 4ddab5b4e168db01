namespace Velmora.Client;

/// <summary>The terms of service.</summary>
sealed partial class UIPopupTermsOfService : UIPopup;
