namespace Velmora.Client;

/// <summary>The achievements.</summary>
sealed partial class UIPopupAchievements : UIPopup;
