/*
 * Encodes the chosen sections of an inventory into one byte array. WriteAll emits the plain
 * quantities, then the collection, the calendar days and the features. Collection and features go
 * through Item, which decides whether a tag and its body are written. The methods append to one
 * shared buffer, so the order of calls is the order of the bytes. InventoryReader takes the same
 * fields in the same order, so a change to a body has to be made on both sides.
 */
using static Velmora.InventorySerialization;

namespace Velmora;

/// <summary>Writes chosen sections of an inventory as tagged items. <see cref="InventoryReader"/> is its mirror.</summary>
sealed class InventoryWriter(Inventory inventory, InventorySections sections)
{
    readonly WireWriter wire = new();

    /// <summary>Writes each part's own flag. Otherwise flags are set, so that an empty part clears the reader's.</summary>
    public bool KeepsFlags { get; init; }

    public byte[] WriteAll()
    {
        foreach (var quantity in InventoryQuantity.All)
        {
            // A null quantity is left out, while 0 is written as a value.
            if (sections.HasFlag(quantity.Section) && quantity.Get(inventory) is { } value)
                wire.Enum(quantity.Tag).Int(value);
        }
        WriteCollection();
        // The days have no common tag or count. Each goes out as a tagged item of its own, so an
        // empty calendar writes nothing.
        if (sections.HasFlag(InventorySections.Monthly))
            wire.Each(inventory.Monthly.Values, day => wire.Write(day));
        WriteFeatures();
        return wire.ToArray();
    }

    /// <summary>
    /// An empty collection sends no item, so in the stream it looks the same as a section that was
    /// not chosen.
    /// </summary>
    void WriteCollection()
    {
        var (cards, deck, chests) = (inventory.Cards, inventory.Deck, inventory.Chests);
        var heroes = HeroesToSend();
        Item(InventorySections.Cards, dt_cards, () => wire.Byte(cards.Count).WriteCards(cards), cards.Count > 0);
        // Heroes also go out when just the deck is chosen, because the reader resolves deck ids
        // against the heroes it holds. With a deck of hero 7 at level 3, this item carries 7 and
        // 3, and the deck item its colour and 7.
        Item(
            InventorySections.Heroes | InventorySections.Deck,
            dt_heroes,
            () => WriteList(heroes, hero => wire.Byte(hero.Id).Byte(hero.Level)),
            heroes.Count > 0
        );
        Item(InventorySections.Deck, dt_deck, () => WriteMap(deck, hero => wire.Byte(hero.Id)), deck.Count > 0);
        Item(InventorySections.Chests, dt_chests, () => WriteMap(chests, chest => wire.Write(chest)), chests.Count > 0);
    }

    // A deck entry may be stale, so its level comes from the heroes wherever they have it.
    List<ResourceHero> HeroesToSend()
    {
        IEnumerable<ResourceHero> all = sections.HasFlag(InventorySections.Heroes) ? inventory.Heroes.Values : [];
        IEnumerable<ResourceHero> deck = sections.HasFlag(InventorySections.Deck) ? inventory.Deck.Values : [];
        // A deck hero is replaced by the owned hero of the same id, or kept as it is when there is
        // none, so that the reader can still find it. Union then drops the heroes that are already
        // in the first list. If the deck has hero 7 at level 3 and the heroes have it at level 4,
        // level 4 is sent.
        return [.. all.Union(deck.Select(hero => inventory.Heroes.GetValueOrDefault(hero.Id, hero)))];
    }

    /// <summary>
    /// Sections without a content test are written even when empty, so their arrival tells the
    /// reader something. The others are left out when they have nothing to say.
    /// </summary>
    void WriteFeatures()
    {
        Item(InventorySections.ShopDeals, sysOffsetShopDeals, WriteShopDeals);
        // One section yields two items with separate tests, so the chest may travel without the
        // missions, or the reverse.
        Item(InventorySections.Missions, msn_chest, WriteMissionChest, inventory.MissionChest.HasValue);
        Item(InventorySections.Missions, msn_list, WriteMissions, inventory.MissionsList.Count > 0);
        Item(InventorySections.AchievementsList, achv_list, WriteAchievements, inventory.AchievementsList.Count > 0);
        Item(InventorySections.MysticHouse, sysOffsetMysticHouse, WriteMysticHouse, inventory.MysticHouse.HasValue);
        Item(InventorySections.Avatars, sysOffsetAvatars, WriteAvatars, inventory.Avatars.HasValue);
        Item(InventorySections.Subscriptions, sysOffsetSubscriptions, WriteSubscriptions);
        Item(InventorySections.Boosts, sysOffsetBoosts, () => WriteFlaggedMap(inventory.Boosts));
        Item(InventorySections.PiggyBank, sysOffsetPiggyBank, WritePiggyBank, inventory.PiggyBank.HasValue);
        Item(InventorySections.BattlePass, sysOffsetBattlePass, WriteBattlePass, inventory.BattlePass.HasValue);
        Item(InventorySections.Ads, sysOffsetAds, () => WriteFlaggedMap(inventory.Ads));
        Item(InventorySections.Offers, sysOffsetOffers, WriteOffers);
        Item(InventorySections.PendingDrop, sysOffsetPendingDrop, () => wire.Write(inventory.PendingDrop));
        Item(InventorySections.OneTimeRewards, sysOffsetOneTimeRewards, WriteOneTimeRewards);
        Item(InventorySections.BattleChallenges, sysOffsetBattleChallenges, WriteChallenges);
        Item(InventorySections.TrophyRoad, sysOffsetTrophyRoad, WriteTrophyRoad);
        Item(InventorySections.Emotions, sysOffsetEmotions, WriteEmotions, inventory.Emotions.HasValue);
    }

    void WriteShopDeals()
    {
        var shop = inventory.ShopDeals;
        wire.Byte(shop.Arena);
        WriteMap(shop.Cards, deal => wire.Byte(deal.HeroId).Int(deal.Quantity).Enum(deal.Status).Enum(deal.DenyReason));
        wire.Byte(shop.FortuneCards.Count).WriteCards(shop.FortuneCards);
        WriteMap(shop.Emotions, deal => wire.Bool(deal.IsBought).Int(deal.Id));
    }

    void WriteMissionChest()
    {
        var chest = inventory.MissionChest;
        // The locks go out without a count. The reader takes exactly three flags, as easy, medium
        // and hard, so Locks must hold three in that order.
        wire.Byte(chest.Arena).Each(chest.Locks.Values, done => wire.Bool(done));
        wire.Bool(chest.IsExists).Int(chest.NextChestTimeout);
    }

    void WriteMissions()
    {
        // The list's timer also fills the timer field of each mission. With a timer of 90 and
        // three missions, 90 is written four times.
        var timer = inventory.MissionsList.RefreshTimer;
        wire.Int(timer);
        WriteMap(
            inventory.MissionsList,
            mission =>
                wire.Int((int)mission.MType)
                    .Int(mission.Goal)
                    .Int(mission.Progression)
                    .Bool(mission.CanComplete)
                    .Bool(mission.IsCompleted)
                    .Int(timer)
        );
    }

    void WriteAchievements()
    {
        // An int count, so WriteList with its byte does not fit here.
        wire.Int(inventory.AchievementsList.Count);
        foreach (var (group, level, goal, progression, isClaimed, isHidden, id) in inventory.AchievementsList)
            wire.Enum(group).Int(level).Int(goal).Int(progression).Bool(isClaimed).Bool(isHidden).Int(id);
    }

    void WriteMysticHouse()
    {
        var house = inventory.MysticHouse;
        wire.Int(house.RefreshTimer).Int(house.DealConvertingTime);
        WriteMap(
            house.Deals,
            deal => wire.Int(deal.Timer).Bool(deal.IsStarted).Bool(deal.IsClaimed).Write(deal.Request).Write(deal.Offer)
        );
    }

    void WriteAvatars()
    {
        wire.Byte(inventory.Avatars.Current.Id);
        WriteList(inventory.Avatars.Unlocked, avatar => wire.Byte(avatar.Id));
        WriteList(inventory.Avatars.Available, avatar => wire.Byte(avatar.Id));
    }

    void WriteSubscriptions()
    {
        var subscriptions = inventory.Subscription;
        WriteFlag(subscriptions.DataFlag);
        // Keys suffice for prizes and offers, as the reader looks their values up in the design
        // table.
        WriteList(subscriptions.Prizes.Keys, kind => wire.Enum(kind));
        WriteList(subscriptions.Offers.Keys, kind => wire.Enum(kind));
        WriteMap(subscriptions.PrizeNextSeconds, seconds => wire.Int(seconds));
        WriteMap(subscriptions.OfferNextSeconds, seconds => wire.Int(seconds));
    }

    void WritePiggyBank()
    {
        var bank = inventory.PiggyBank;
        wire.Bool(bank.Display).Int(bank.Level).Int(bank.Progression).Bool(bank.IsAvailable).Int(bank.ExpireSeconds);
    }

    void WriteBattlePass()
    {
        var pass = inventory.BattlePass;
        wire.Int(pass.Season).Bool(pass.IsSeen).Int(pass.TimeLeft).Bool(pass.IsPaid).Bool(pass.ForceUnclaimed);
        wire.Int(pass.Progression).Int(pass.Goal).Bool(pass.CanProgress).Int(pass.NextProgressSeconds);
        // Written by hand because the levels are keyed by a number, and WriteMap wants an enum
        // key.
        wire.Byte(pass.Levels.Count);
        foreach (var (number, level) in pass.Levels)
            wire.Byte(number).Bool(level.IsUnlocked).Write(level.Free).Write(level.Paid);
    }

    void WriteOffers()
    {
        wire.Int(inventory.Offers.Arena);
        WriteMap(
            inventory.Offers,
            offer => wire.Enum(offer.Kind).Int(offer.Id).Int(offer.ExpireSeconds).Int(offer.UniqueId)
        );
    }

    /// <summary>
    /// Rewards not yet done are filtered out before counting: five keys with two done give a count
    /// of 2. The constant true fills the value that the reader expects after each key.
    /// </summary>
    void WriteOneTimeRewards() =>
        WriteList(
            [.. inventory.OneTimeRewards.Keys.Where(inventory.OneTimeRewards.IsDone)],
            done => wire.Enum(done).Bool(true)
        );

    /// <summary>
    /// A run carries its own id, so no key is written before it.
    /// </summary>
    void WriteChallenges() =>
        WriteList(
            inventory.BattleChallenges.Values,
            run => wire.Int(run.Id).Enum(run.Status).Int(run.Progression).Int(run.Defeats)
        );

    void WriteTrophyRoad()
    {
        wire.Int(inventory.TrophyRoad.MaxRating);
        // The rating inside each prize serves the reader as the key, so it must come before the
        // state.
        WriteList(inventory.TrophyRoad.Values, prize => wire.Int(prize.Rating).Enum(prize.State));
    }

    void WriteEmotions()
    {
        var emotions = inventory.Emotions;
        // The unlocked emotions have an int count, whereas WriteMap gives the deck a byte.
        wire.Int(emotions.Unlocked.Count).Each(emotions.Unlocked.Values, emotion => wire.Int(emotion.Id));
        WriteMap(emotions.Deck, emotion => wire.Int(emotion.Id));
    }

    /// <summary>
    /// One shared bit is enough, unlike HasFlag, which wants them all. With just Deck (512) chosen
    /// and Heroes | Deck (768) asked for, the overlap is 512 and the item is written. Nothing is
    /// appended before the test, so a skipped item leaves no stray tag.
    /// </summary>
    void Item(InventorySections anyOf, InventorySerialization tag, Action writeBody, bool hasContent = true)
    {
        if ((sections & anyOf) == 0 || !hasContent)
            return;
        wire.Enum(tag);
        writeBody();
    }

    /// <summary>
    /// The count takes a single byte, which limits a list to 255 entries.
    /// </summary>
    void WriteList<T>(IReadOnlyCollection<T> entries, Action<T> writeEntry) =>
        wire.Byte(entries.Count).Each(entries, writeEntry);

    /// <summary>
    /// Key and value alternate after the count, as the reader's ReadMap expects.
    /// </summary>
    void WriteMap<TKey, TValue>(InventoryMap<TKey, TValue> map, Action<TValue> writeValue)
        where TKey : struct, Enum
    {
        wire.Byte(map.Count);
        foreach (var (key, value) in map)
        {
            wire.Enum(key);
            writeValue(value);
        }
    }

    /// <summary>
    /// A false comes out just when the part's own flag is false and KeepsFlags is set.
    /// </summary>
    void WriteFlag(bool own) => wire.Bool(own || !KeepsFlags);

    void WriteFlaggedMap<TKey>(FlaggedMap<TKey, int> map)
        where TKey : struct, Enum
    {
        WriteFlag(map.DataFlag);
        WriteMap(map, value => wire.Int(value));
    }
}
