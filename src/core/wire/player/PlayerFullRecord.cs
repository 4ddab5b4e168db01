namespace Velmora;

/// <summary>Another player's whole public profile.</summary>
public sealed class PlayerFullRecord
{
    public PlayerBriefRecord Brief { get; set; } = new();
    public PlayerPublicInfo Details { get; set; } = new();
}
