namespace Velmora.Client;

/// <summary>The deck, the collection and the stickers.</summary>
sealed partial class UIScreenHeroes : UIScreenGrouped;
