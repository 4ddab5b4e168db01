namespace Velmora.Client;

/// <summary>The two orders of the collection.</summary>
static class HeroOrder
{
    /// <summary>In both, new heroes come first, and those not found last, by the arena in which they appear.</summary>
    public static IEnumerable<HeroCard> Sort(IEnumerable<HeroCard> cards, bool byRarity) =>
        cards
            .OrderBy(card => card.multiplier > 0 ? 0 : card.ArenaUnlock)
            .ThenByDescending(card => card.IsNew())
            .ThenByDescending(card =>
                byRarity ? ((int)card.Rarity, card.multiplier) : (card.multiplier, (int)card.Rarity)
            )
            .ThenByDescending(card => card.ID);
}
