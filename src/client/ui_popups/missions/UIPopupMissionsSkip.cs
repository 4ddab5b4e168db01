namespace Velmora.Client;

/// <summary>Offers to skip the wait for new missions.</summary>
sealed partial class UIPopupMissionsSkip : UIPopup;
