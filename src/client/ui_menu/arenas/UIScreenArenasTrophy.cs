namespace Velmora.Client;

/// <summary>The arenas and the trophy road between them.</summary>
sealed partial class UIScreenArenasTrophy : UIScreen
{
    /// <summary>An arena that newer tables brought takes the last island there is.</summary>
    public static Sprite GetArenaIcon(int arena) =>
        arena > 1 && !Art.Has($"arenas/{arena}-island") ? GetArenaIcon(arena - 1) : Art.Get($"arenas/{arena}-island");

    /// <param name="change">How many arenas the last fight has moved the player up or down.</param>
    public void ShowArenaProgress(int change) { }
}
