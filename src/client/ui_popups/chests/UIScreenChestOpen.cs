namespace Velmora.Client;

/// <summary>Opens a chest and shows its loot.</summary>
sealed partial class UIScreenChestOpen : UIScreen;
