namespace Velmora.Client;

/// <summary>The base and its experience.</summary>
sealed partial class UIPopupBase : UIPopup;
