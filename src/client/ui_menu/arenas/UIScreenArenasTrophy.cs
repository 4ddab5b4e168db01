namespace Velmora.Client;

/// <summary>The arenas and the trophy road between them.</summary>
sealed partial class UIScreenArenasTrophy : UIScreen;
