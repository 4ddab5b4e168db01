namespace Velmora.Client;

/// <summary>Offers new deals for gems.</summary>
sealed partial class UIPopupMHRefresh : UIPopup;
