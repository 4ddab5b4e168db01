namespace Velmora.Client;

/// <summary>The player's account, and the road from start-up to being logged in.</summary>
sealed class PlayerNetController
{
    public const string DEFAULT_NICKNAME = "Player";

    public static event Action? OnPlayerAuthed;

    public static PlayerNetController? Instance { get; private set; }

    public PlayerAuthController playerAuth { get; } = new();
    public bool isInMaintenance { get; private set; }
    public bool IsRCServer { get; private set; }
    public bool IsNicknameChanged { get; private set; }
    public string Nickname => DEFAULT_NICKNAME;

    public void MetaUpdated() => OnPlayerAuthed?.Invoke();
}
