/*
 * Copies a statistics record with one counter raised, through a `with` expression, so the caller
 * must store the result: the value passed in keeps its old counts.
 */
namespace Velmora.GameEngineM3;

/// <summary>Bumps one counter of a statistics record. A colour or rarity that has no counter changes nothing.</summary>
static class StatsExtensions
{
    /// <summary>
    /// The cast reads the number as a TokenColor: 2 raises Blue, while 4, a wild, reaches the last
    /// arm and returns the stats as they came.
    /// </summary>
    public static ColoredStats AddColor(this ColoredStats stats, int color, int amount) =>
        (TokenColor)color switch
        {
            TokenColor.Red => stats with { Red = stats.Red + amount },
            TokenColor.Green => stats with { Green = stats.Green + amount },
            TokenColor.Blue => stats with { Blue = stats.Blue + amount },
            TokenColor.Yellow => stats with { Yellow = stats.Yellow + amount },
            _ => stats,
        };

    /// <summary>
    /// With Rare at 2, an amount of 3 gives Rare 5 and carries the other counters over.
    /// </summary>
    public static HeroesStats AddSquads(this HeroesStats stats, CardRarity rarity, int amount) =>
        rarity switch
        {
            CardRarity.Common => stats with { Common = stats.Common + amount },
            CardRarity.Rare => stats with { Rare = stats.Rare + amount },
            CardRarity.Legendary => stats with { Legendary = stats.Legendary + amount },
            _ => stats,
        };
}
