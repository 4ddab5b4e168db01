namespace Velmora.Client;

/// <summary>The choice of language.</summary>
sealed partial class UIPopupLanguage : UIPopup;
