namespace Velmora;

/// <summary>The byte that says which record follows in a fight's prize.</summary>
public enum LastFightPrizeKind
{
    None = 0,
    Generic = 1,
    BattleChallenge = 11,
}
