namespace Velmora;

/// <summary>The two sizes of battle challenge.</summary>
public enum BattleChallengeKind
{
    None = 0,
    Small = 10,
    Grand = 100,
}
