namespace Velmora.Client;

/// <summary>Offers the reward for linking the account.</summary>
sealed partial class UIPopupGameCenterRewarded : UIPopup;
