namespace Velmora.Client;

/// <summary>The choice of avatar.</summary>
sealed partial class UIPopupAvatars : UIPopup;
