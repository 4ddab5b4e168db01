namespace Velmora.Client;

/// <summary>Shows a single reward.</summary>
sealed partial class UIScreenCardsLoot : UIScreen;
