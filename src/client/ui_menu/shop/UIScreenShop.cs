namespace Velmora.Client;

/// <summary>The shop.</summary>
sealed partial class UIScreenShop : UIScreenGrouped;
