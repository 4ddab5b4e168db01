namespace Velmora;

/// <summary>Whether there is a fight to show.</summary>
public enum OngoingFightStatus
{
    None = 0,
    Fight = 3,
    StartingFight = 4,
    Pending = 10,

    /// <summary>The last fight, until the player's next search.</summary>
    FightOver = 20,
}

/// <summary>All that a client needs to check its battle against the server's, or to build it anew.</summary>
/// <param name="ContextData">The snapshot in base64.</param>
public sealed record OngoingFightData(OngoingFightStatus Status, FightData? Fight = null, string? ContextData = null)
{
    public bool HasFight => Status is OngoingFightStatus.Fight or OngoingFightStatus.FightOver;
}
