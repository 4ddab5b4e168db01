namespace Velmora.Client;

/// <summary>The mystic house's deals.</summary>
sealed partial class UIPopupMysticHouse : UIPopup;
