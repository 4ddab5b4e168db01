/*
 * Fills up to two slots with timed offers and replaces the whole set at each interval. CatchUp
 * first removes offers that have ended, then calls Issue once NextAt has come and the player's
 * best arena is high enough. Issue picks a random row for each kind, and that row's key is all an
 * offer keeps of its contents, so buying or showing it looks the row up again.
 */
namespace Velmora.Server;

/// <summary>The timed offers, never two of a kind. Only the gold offer can be bought, since the others are for money.</summary>
sealed class Offers : Feature
{
    static readonly ShopOfferSlot[] Slots = [ShopOfferSlot.Slot1, ShopOfferSlot.Slot2];

    public SortedDictionary<ShopOfferSlot, Offer> Current { get; init; } = [];
    public DateTimeOffset NextAt { get; set; }

    /// <summary>
    /// None is left out because RowsOf has no rows for it and would throw.
    /// </summary>
    IEnumerable<ShopOfferKind> Kinds =>
        Settings.AllOfferKinds
            ? Enum.GetValues<ShopOfferKind>().Except([ShopOfferKind.None])
            : [ShopOfferKind.GoldSpecial];

    /// <summary>Replaces all offers by one of each of these kinds, as far as the slots go.</summary>
    public void Issue(IEnumerable<ShopOfferKind> kinds)
    {
        Current.Clear();
        // Zip stops at the shorter side: of many kinds only the first two are used, and a single
        // kind fills Slot1 alone.
        foreach (var (slot, kind) in Slots.Zip(kinds))
            Current[slot] = new(kind, Dice.Pick<int>([.. RowsOf(kind)]), Estate.NewId(), Now + Settings.OfferLifetime);
        NextAt = Now + Settings.OfferInterval;
    }

    public int BuyGold(ShopOfferSlot slot)
    {
        Require(Current.Remove(slot, out var offer) && offer.Kind == ShopOfferKind.GoldSpecial, Refusal.NoGoldOffer);
        return Estate.Shop.BuyGold(Meta.ShopGoldSpecialDeals[(GoldDealKind)offer.Row], Refusal.GoldOfferNeedsGems);
    }

    public override void MoveBy(TimeSpan jump)
    {
        NextAt = Moved(NextAt, jump);
        foreach (var (slot, offer) in Current.ToList())
            Current[slot] = offer with { EndsAt = Moved(offer.EndsAt, jump) };
    }

    public override void CatchUp()
    {
        // An empty slot gives null, which compares as false and is skipped. A slot emptied here
        // stays empty until the next issue.
        foreach (var slot in Slots.Where(slot => Current.GetValueOrDefault(slot)?.EndsAt <= Now))
            Current.Remove(slot);
        if (BestArena >= Settings.OffersArena && NextAt <= Now)
            Issue(Dice.Shuffle(Kinds));
    }

    public override void Show(Inventory inventory)
    {
        var offers = inventory.Offers;
        offers.Arena = Arena;
        foreach (var (slot, offer) in Current.ToList())
            offers[slot] = offers.Create(offer.Kind, offer.Row, SecondsUntil(offer.EndsAt), offer.UniqueId);
    }

    /// <summary>
    /// Rows are plain integers whatever the table's key type, so enum keys are cast here and
    /// BuyGold casts back. Boosters without a duration are left out.
    /// </summary>
    IEnumerable<int> RowsOf(ShopOfferKind kind) =>
        kind switch
        {
            ShopOfferKind.ArenaPack => [Arena],
            ShopOfferKind.GemsSpecial => Meta.ShopGemSpecialDeals.Keys.Select(deal => (int)deal),
            ShopOfferKind.Booster => Meta.Boosters.Keys.Where(id => Meta.Boosters[id].DurationHours > 0),
            ShopOfferKind.ChestAndBoosters => Meta.ShopChestsWithBoosts.Keys,
            ShopOfferKind.GoldSpecial => Meta.ShopGoldSpecialDeals.Keys.Select(deal => (int)deal),
            ShopOfferKind.GemsMultiplier => Meta.ShopGemsMultipliers.Keys,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}

/// <summary>An offer that was issued.</summary>
/// <param name="Row">The key of its row in its kind's table.</param>
sealed record Offer(ShopOfferKind Kind, int Row, int UniqueId, DateTimeOffset EndsAt);
