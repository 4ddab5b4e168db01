/*
 * Sells a player gold, hero cards, stickers and chests, and keeps the stock that is drawn anew for
 * each day. CatchUp restocks on a new day, Show copies the present stock into the inventory, and
 * the Buy methods sell from it. A purchase goes through its checks first, then takes the price,
 * and only then hands over or records the goods, so a refusal leaves the stock as it was. A chest
 * takes two calls: BuyChest pays and fills Pack, and FinishPack empties it again.
 */
namespace Velmora.Server;

/// <summary>The standing shop: gold and chests from the tables, and the day's cards and stickers.</summary>
sealed class Shop : Feature
{
    /// <summary>
    /// Also the number of heroes that BuyChest passes on to the loot as the day's fortune heroes,
    /// unless fewer rare ones can be drawn.
    /// </summary>
    const int FortuneHeroCount = 4;

    /// <summary>Each slot's rarity, the arena that opens it, and how many cards it sells at an arena.</summary>
    static readonly Dictionary<CardDealKind, (CardRarity Rarity, int Arena, Func<int, int> Cards)> CardSlots = new()
    {
        [CardDealKind.Card1] = (CardRarity.Common, 1, arena => 3 + arena),
        [CardDealKind.Card2] = (CardRarity.Common, 1, arena => 6 + 3 * arena),
        [CardDealKind.Card3] = (CardRarity.Rare, 1, arena => 1 + arena / 2),
        [CardDealKind.Card4] = (CardRarity.Legendary, 4, _ => 1),
    };

    /// <summary>
    /// Restock fills these in order, so when too few stickers are for sale it is the last slots
    /// that stay empty.
    /// </summary>
    static readonly EmotionDealSlot[] StickerSlots =
    [
        EmotionDealSlot.Slot1,
        EmotionDealSlot.Slot2,
        EmotionDealSlot.Slot3,
    ];

    /// <summary>
    /// Holds only what was drawn and whether it was bought. Whether the player's arena opens the
    /// slot is worked out by Shown at each call.
    /// </summary>
    public Dictionary<CardDealKind, CardDeal> CardDeals { get; init; } = [];
    public Dictionary<EmotionDealSlot, int> StickerDeals { get; set; } = [];
    public List<int> FortuneHeroes { get; set; } = [];

    /// <summary>The chest that is paid for and waits for the player's decision.</summary>
    public PackPendingDrop Pack { get; set; } = PackPendingDrop.None;

    public int BuyGold(GoldDealKind kind)
    {
        Require(Meta.ShopGoldDeals.TryGetValue(kind, out var deal), Refusal.GoldDealUnknown);
        return BuyGold(deal, Refusal.GoldDealNeedsGems);
    }

    /// <summary>
    /// The caller names the refusal, so that a gold deal sold in another setting can give its own
    /// reason for a shortage of gems.
    /// </summary>
    public int BuyGold(MetaShopGoldDeal deal, Refusal ifShort)
    {
        ChargeGems(deal.PriceGems, ifShort);
        return Wallet.GainGold(deal.Gold);
    }

    public CardsDrop BuyCards(CardDealKind kind)
    {
        Require(CardDeals.ContainsKey(kind), Refusal.CardDealUnknown);
        // Goes through Shown rather than the stored deal, because only Shown knows whether the
        // slot is still closed to this player.
        var deal = Shown(kind);
        Require(!deal.IsDenied, Refusal.CardDealDenied);
        Require(!deal.IsClaimed, Refusal.CardDealBought);
        Wallet.SpendGold(deal.PriceGold, Refusal.CardDealNeedsGold);
        Estate.Achievements.Count(AchievementGroup.Purchase);
        Estate.Heroes.Gain(deal.HeroId, deal.Quantity);
        // The stored record is replaced by a copy, which keeps hero and amount, so the deal stays
        // on show as purchased until the cards are renewed.
        CardDeals[kind] = CardDeals[kind] with { IsBought = true };
        return new(deal.Quantity, deal.HeroId);
    }

    /// <returns>The sticker's id.</returns>
    public int BuySticker(EmotionDealSlot slot)
    {
        Require(StickerDeals.TryGetValue(slot, out int id), Refusal.StickerDealUnknown);
        // No flag marks a sticker deal as bought: owning the sticker is the mark, wherever it came
        // from.
        Require(!Estate.Stickers.Owns(id), Refusal.StickerDealBought);
        ChargeGems(Meta.Emotions[id].PriceGems, Refusal.StickerDealNeedsGems);
        Estate.Stickers.Gained.Add(id);
        return id;
    }

    /// <summary>Nothing of the chest is handed out before <see cref="FinishPack"/>.</summary>
    public void BuyChest(ChestDealKind kind)
    {
        Require(!Pack.IsAvailable, Refusal.PackIsWaiting);
        Require(Meta.ShopChestDeals.TryGetValue(kind, out var deal), Refusal.ChestDealUnknown);
        ChargeGems(deal.PriceGems, Refusal.ChestDealNeedsGems);
        // The contents are drawn now, with the arena and fortune heroes of this moment, and kept
        // under a new id. A later restock does not change a chest that waits.
        Pack = new(Estate.NewId(), Estate.Loot.Offer(deal.Kind, Arena, FortuneHeroes));
        Estate.Gifts.OnChestBought(kind);
    }

    public PackDrop FinishPack(int uniqueId, byte[] decision)
    {
        Require(Pack.IsAvailable, Refusal.NoPack);
        var chest = Pack.ChestDrop;
        var cards = chest.Cards!.Resolve(decision);
        // A wrong id and a decision that does not resolve get the same refusal, and both leave the
        // pack waiting for another try.
        Require(Pack.UniqueId == uniqueId && cards is not null, Refusal.PackDoesNotMatch);
        Pack = PackPendingDrop.None;
        return new() { ChestDrop = Estate.Loot.Grant(new ChestDrop(chest.Level, chest.Gold, chest.Gems, cards)) };
    }

    /// <summary>Takes the price of something that counts as a purchase.</summary>
    public void ChargeGems(int price, Refusal ifShort)
    {
        // Spending comes first, so that a purchase refused for want of gems is not counted.
        // BuyCards pays in gold and does its own counting.
        Wallet.SpendGems(price, ifShort);
        Estate.Achievements.Count(AchievementGroup.Purchase);
    }

    public void RenewCards()
    {
        // Must come before the loop, which reads the deals made so far to keep a hero out of two
        // slots.
        CardDeals.Clear();
        foreach (var (kind, slot) in CardSlots)
        {
            // A slot that is still closed draws as if its arena had been reached: at best arena 2,
            // Card4 draws from the heroes of arena 4. The amount below still follows the player's
            // own best arena, so at 2 Card2 sells 6 + 3 * 2 = 12 cards.
            var heroes = Estate.Loot.ShuffledHeroes(slot.Rarity, Math.Max(BestArena, slot.Arena));
            int hero = heroes.Except(CardDeals.Values.Select(deal => deal.Hero)).First();
            CardDeals[kind] = new(hero, slot.Cards(BestArena));
        }
    }

    public void Restock()
    {
        RenewCards();
        FortuneHeroes = [.. Estate.Loot.ShuffledHeroes(CardRarity.Rare).Take(FortuneHeroCount)];
        var forSale = Dice.Shuffle(Meta.Emotions.Keys.Where(id => Meta.Emotions[id].PriceGems > 0));
        // False sorts before true and the sort is stable, so stickers not yet owned come first, in
        // shuffled order. With A, B, C, D shuffled and A and C owned, the slots get B, D and A.
        StickerDeals = StickerSlots.Zip(forSale.OrderBy(Estate.Stickers.Owns)).ToDictionary();
    }

    public override void CatchUp()
    {
        if (IsNewDay)
            Restock();
    }

    public override void Show(Inventory inventory)
    {
        var deals = inventory.ShopDeals;
        deals.UpdateChests(Arena);
        foreach (var kind in CardDeals.Keys)
            deals.Cards[kind] = Shown(kind);
        foreach (var (slot, id) in StickerDeals)
            deals.Emotions[slot] = new(id, IsBought: Estate.Stickers.Owns(id));
        // The amount is read from the fortune chest's table at the present arena, so it follows
        // the arena while the heroes stay the same all day.
        foreach (int hero in FortuneHeroes)
            deals.FortuneCards[hero] = Meta.ChestDrop[ChestKind.ShopFortune][Arena].Cards.Rares;
        inventory.PendingDrop = Pack;
        inventory.Timers.NewDay = SecondsUntil(Tomorrow);
    }

    ShopCardsDeal Shown(CardDealKind kind)
    {
        var (hero, cards, isBought) = CardDeals[kind];
        int opens = CardSlots[kind].Arena;
        // A closed slot is denied whatever else holds. The reason carries the arena that opens it
        // as an offset, so Card4 gives sysArenas + 4. As this is compared at each call, reaching
        // the arena opens the deal without a restock.
        return BestArena < opens
            ? new(hero, cards, CardDealStatus.Denied, CardDealDenyReason.sysArenas + opens)
            : new(hero, cards, isBought ? CardDealStatus.Purchased : CardDealStatus.Available);
    }
}

/// <summary>One of the day's card deals.</summary>
sealed record CardDeal(int Hero, int Cards, bool IsBought = false);
