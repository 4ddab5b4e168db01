namespace Velmora.Client;

/// <summary>A hero's details and upgrade.</summary>
sealed partial class UIPopupHerocard : UIPopup;
