/*
 * Holds three deals, each of which moves from offered to paid to claimed. Start takes the price
 * and sets EndsAt, and Claim pays out once that time has come. Renew fills the slots with fresh
 * deals, either on a new day through CatchUp or for gems, but passes over a deal that is paid and
 * unclaimed. The kind of a ResourceConvert decides in Pay and Gain which resource moves.
 */
namespace Velmora.Server;

/// <summary>Three conversions a day: gems into keys, one colour into another, and a colour or gold into cards.</summary>
sealed class MysticHouse : Feature
{
    const int GemsPerKey = 3;

    /// <summary>The hint about keys shows only a deal of at most this many, which the first two arenas get.</summary>
    const int FewKeys = 3;

    const int ColorPerCard = 3;

    public Dictionary<MysticHouseSlot, Conversion> Deals { get; init; } = [];

    public bool HasWaitingDeals => Deals.Values.Any(deal => deal.IsWaiting);

    public void Start(MysticHouseSlot slot)
    {
        var deal = Unclaimed(slot);
        Require(deal.EndsAt is null, Refusal.ConversionStarted);
        // Payment comes before the end time is stored, so a refusal for lack of resources leaves
        // the deal unstarted.
        Pay(deal.Request);
        Deals[slot] = deal with { EndsAt = Now + Settings.ConversionTime };
    }

    /// <summary>What does not fit into the wallet is lost; the client warns of that.</summary>
    public ResourceConvert Claim(MysticHouseSlot slot)
    {
        var deal = Unclaimed(slot);
        // A deal that was never started has a null EndsAt, which compares as false, so it is
        // refused here too.
        Require(deal.EndsAt <= Now, Refusal.ConversionUnfinished);
        Gain(deal.Offer);
        // The claimed deal stays in its slot, where Unclaimed refuses it, until Renew replaces it.
        Deals[slot] = deal with { IsClaimed = true };
        Estate.Missions.Count(MissionType.MysticHouseCompleteDeals);
        return deal.Offer;
    }

    public void RenewForGems()
    {
        // Without waiting deals Renew replaces all three slots, so the gems never buy a partial
        // renewal.
        Require(!HasWaitingDeals, Refusal.ConversionsAreWaiting);
        Wallet.SpendGems(Meta.Shop.MysticHouse.Cost(1), Refusal.NewConversionsNeedGems);
        Renew();
    }

    /// <summary>A deal that has been paid for stays until it is claimed.</summary>
    public void Renew()
    {
        Offer(MysticHouseSlot.Slot1, KeysDeal());
        Offer(MysticHouseSlot.Slot2, ColorDeal());
        Offer(MysticHouseSlot.Slot3, CardsDeal());

        void Offer(MysticHouseSlot slot, Conversion deal)
        {
            // An empty slot, an unstarted deal and a claimed one all fail this pattern and are
            // overwritten.
            if (Deals.GetValueOrDefault(slot) is not { IsWaiting: true })
                Deals[slot] = deal;
        }
    }

    public override void MoveBy(TimeSpan jump)
    {
        foreach (var (slot, deal) in Deals.ToList())
            Deals[slot] = deal with { EndsAt = Moved(deal.EndsAt, jump) };
    }

    public override void CatchUp()
    {
        if (IsNewDay)
            Renew();
    }

    public override void Show(Inventory inventory)
    {
        var house = inventory.MysticHouse;
        foreach (var (slot, (request, offer, endsAt, isClaimed)) in Deals)
            house.Deals[slot] = new(SecondsUntil(endsAt), IsStarted: endsAt is not null, isClaimed, request, offer);
        house.DealConvertingTime = Settings.ConversionTime.ToCountdown();
        inventory.Timers.mhNewDeals = house.RefreshTimer = SecondsUntil(Tomorrow);
        // Counts down to the earliest end among the running deals. The end times are nullable, so
        // Min gives null rather than throwing when none is running.
        inventory.Timers.mhConversion = SecondsUntil(Deals.Values.Where(d => d.EndsAt > Now).Min(d => d.EndsAt));
    }

    Conversion Unclaimed(MysticHouseSlot slot)
    {
        Require(Deals.TryGetValue(slot, out var deal), Refusal.ConversionUnknown);
        Require(!deal.IsClaimed, Refusal.ConversionClaimed);
        return deal;
    }

    Conversion KeysDeal()
    {
        // In arenas 1 and 2 the deal is fixed at 3 keys for 9 gems. Above that the number is drawn
        // from a range that starts at 3 and is bounded by 6.
        int keys = BestArena <= 2 ? FewKeys : Dice.Between(FewKeys, 2 * FewKeys);
        return new(
            new ResourceConvertSimple(keys * GemsPerKey, SimpleResourceKind.Gems),
            new ResourceConvertSimple(keys, SimpleResourceKind.ChestKeys)
        );
    }

    Conversion ColorDeal()
    {
        // Taking the first two of a shuffled list makes sure that a colour is never exchanged for
        // itself. The amount is the same on both sides: at base level 4 it is 10 * 5 = 50.
        var colors = Dice.Shuffle(ResourceColors.AllColors);
        int amount = 10 * (1 + Wallet.BaseLevel);
        return new(new ResourceConvertColor(amount, colors[0]), new ResourceConvertColor(amount, colors[1]));
    }

    // Cheaper than the shop, since it has to be waited for.
    Conversion CardsDeal()
    {
        var rarity = Dice.Pick([CardRarity.Common, CardRarity.Rare]);
        // In arena 5 this gives 14 common cards or 3 rare ones, as 5 / 2 rounds down to 2.
        int cards = rarity == CardRarity.Common ? 4 + 2 * BestArena : 1 + BestArena / 2;
        // Common cards cost 3 of one colour each, so 14 cost 42. Rare ones cost two thirds of
        // their shop price in gold; multiplying before dividing rounds just once, on the total.
        ResourceConvert price =
            rarity == CardRarity.Common
                ? new ResourceConvertColor(cards * ColorPerCard, Dice.Pick(ResourceColors.AllColors))
                : new ResourceConvertSimple(cards * Meta.ShopCardCostGold[rarity] * 2 / 3, SimpleResourceKind.Gold);
        return new(price, new ResourceConvertCard(cards, rarity, Estate.Loot.ShuffledHeroes(rarity)[0]));
    }

    /// <summary>
    /// The last branch takes gold for whatever is neither a colour nor gems, so a new kind of price
    /// needs its own branch here.
    /// </summary>
    void Pay(ResourceConvert price)
    {
        const Refusal IfShort = Refusal.ConversionNeedsResources;
        if (price is ResourceConvertColor color)
            Wallet.SpendColor(color.Color, price.Amount, IfShort);
        else if (price is ResourceConvertSimple { Kind: SimpleResourceKind.Gems })
            Wallet.SpendGems(price.Amount, IfShort);
        else
            Wallet.SpendGold(price.Amount, IfShort);
    }

    /// <summary>
    /// Whatever is neither a colour nor a card is paid out as keys, which suits KeysDeal, the only
    /// source of a simple offer.
    /// </summary>
    void Gain(ResourceConvert offer)
    {
        if (offer is ResourceConvertColor color)
            Wallet.GainColor(color.Color, offer.Amount);
        else if (offer is ResourceConvertCard cards)
            Estate.Heroes.Gain(cards.HeroId, offer.Amount);
        else
            Wallet.GainKeys(offer.Amount);
    }
}

/// <summary>One deal of the mystic house.</summary>
/// <param name="EndsAt">Null until it is paid for.</param>
sealed record Conversion(
    ResourceConvert Request,
    ResourceConvert Offer,
    DateTimeOffset? EndsAt = null,
    bool IsClaimed = false
)
{
    public bool IsWaiting => EndsAt is not null && !IsClaimed;
}
