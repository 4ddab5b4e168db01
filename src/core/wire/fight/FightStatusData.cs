namespace Velmora;

/// <summary>What a player is busy with on the server.</summary>
public enum FightStatus
{
    None = 0,

    /// <summary>Neither a search nor a fight.</summary>
    Navigate = 1,
    MatchMaking = 2,
    Fight = 3,
    StartingFight = 4,
}

/// <summary>A player's <see cref="FightStatus"/>, with the fight or the search if there is one.</summary>
public sealed record FightStatusData(FightStatus Status, FightData? Fight = null, MatchMakingData? MatchMaking = null);

/// <summary>A search that is still running.</summary>
public sealed record MatchMakingData(int SecondsRemain, FightMode Mode);
