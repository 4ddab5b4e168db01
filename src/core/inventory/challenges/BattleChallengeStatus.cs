namespace Velmora;

/// <summary>Where the player stands in a battle challenge.</summary>
public enum BattleChallengeStatus
{
    None = 0,
    Available = 1,
    Progressing = 2,
    Victory = 11,
    Defeat = 12,
    Denied = 100,
}
