namespace Velmora.Client;

/// <summary>Tells what the base's next level brings.</summary>
sealed partial class UIPopupBaseLevelUp : UIPopup;
