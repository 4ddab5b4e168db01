namespace Velmora.Client;

/// <summary>The home screen, with the battle button and the chests.</summary>
sealed partial class UIScreenMain : UIScreenGrouped;
