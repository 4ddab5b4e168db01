namespace Velmora.Client;

/// <summary>The developer panel.</summary>
sealed partial class UIDevPopup : UIPopup;
