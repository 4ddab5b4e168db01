namespace Velmora;

/// <summary>The byte that says which record follows in a fight's prize.</summary>
public enum LastFightPrizeKind
{
    None = 0,
    Generic = 1,

    /// <summary>The fight could not go on, and gave and cost nothing. Nothing follows it.</summary>
    CalledOff = 2,
    BattleChallenge = 11,
}
