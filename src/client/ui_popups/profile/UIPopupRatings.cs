namespace Velmora.Client;

/// <summary>The best players.</summary>
sealed partial class UIPopupRatings : UIPopup;
