namespace Velmora.Client;

/// <summary>Says that the disk is full.</summary>
sealed partial class UIPopupDiskFull : UIPopup;
