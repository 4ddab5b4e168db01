namespace Velmora;

/// <summary>What one side did in a fight; missions and achievements are counted from it.</summary>
public sealed class FightPlayerStats
{
    // Fields, so that the rules can bump a counter of a nested value in place.
    public ColoredStats Colors;
    public ColoredStats Abilities;
    public ColoredStats Kills;
    public int StolenSquads;
    public int StolenAbilities;
    public int EnemyAbilities;
    public int BaseHeals;
    public int WildCardsUsed;
    public HeroesStats CreatedSquads;
    public int LongestMatch;
    public int LongestSquadLife;
    public int LongestAbilityStreak;
    public int MostKillStreak;
    public int MyStolenSquads;
    public BaseStats MyBase;
    public BaseStats EnemyBase;

    /// <summary>The length of every path that the side matched.</summary>
    public List<int> Matches = [];

    public FightPlayerStats Clone()
    {
        var copy = (FightPlayerStats)MemberwiseClone();
        copy.Matches = [.. Matches];
        return copy;
    }
}
