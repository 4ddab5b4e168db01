/*
 * Decodes a byte stream into the inventory it is given. ReadAll takes a tag, ReadItem finds the
 * routine for it, and that routine reads the body field by field up to the next tag. The routines
 * share one cursor and the stream holds no item lengths, so a body read one field short or long
 * garbles what follows. C# evaluates arguments left to right as written, named ones too, so the
 * order of arguments in these calls is the wire format and must match InventoryWriter. Deck
 * entries wait in a field until the stream ends.
 */
using static Velmora.InventorySerialization;

namespace Velmora;

/// <summary>Fills a fresh inventory from a stream of tagged items. <see cref="InventoryWriter"/> is its mirror.</summary>
sealed class InventoryReader(ReadOnlyMemory<byte> data, Inventory inventory)
{
    readonly WireReader wire = new(data);

    // The deck may come before its heroes, so it is resolved last.
    readonly OrderedDictionary<CardColor, int> deck = [];

    /// <summary>
    /// Items may come in any order, since a tag announces each one. Sections are stored while they
    /// are read, so an exception leaves the inventory partly filled.
    /// </summary>
    public void ReadAll()
    {
        while (!wire.AtEnd)
        {
            var tag = wire.ReadEnum<InventorySerialization>();
            // Design tables are looked up in the middle of an item, so a missing row surfaces here
            // as KeyNotFoundException and gains the tag that led to it. An IOException from a
            // section reader passes through unchanged.
            try
            {
                ReadItem(tag);
            }
            catch (KeyNotFoundException missing)
            {
                throw new ArgumentException($"The item {tag} names a row that the design tables lack.", missing);
            }
        }

        // The stream gives just a hero's id per colour, and the level comes with the hero already
        // in the inventory. An id that no hero there has ends the read.
        foreach (var (color, id) in deck)
        {
            inventory.Deck[color] =
                inventory.Heroes.GetValueOrDefault(id)
                ?? throw new ArgumentException($"Wrong deck building arguments. {(int)color} : {id}");
        }
    }

    /// <summary>
    /// Quantities are tried first and take a single int, then calendar tags. What is left goes to
    /// SectionReader, which throws for an unknown tag, because a body of unknown length cannot be
    /// skipped.
    /// </summary>
    void ReadItem(InventorySerialization tag)
    {
        if (InventoryQuantity.ByTag.TryGetValue(tag, out var quantity))
            quantity.Set(inventory, wire.ReadInt());
        else if (MonthlyDaySerializer.Can(tag))
            ReadMonthlyDay(tag);
        else
            SectionReader(tag)();
    }

    /// <summary>
    /// Picks the routine without running it; the second pair of parentheses in ReadItem does that.
    /// Where a count is an argument, as for cards, it is read before the entries.
    /// </summary>
    Action SectionReader(InventorySerialization tag) =>
        tag switch
        {
            dt_cards => () => wire.ReadCards(wire.ReadByte(), inventory.Cards),
            dt_heroes => () => ReadList(() => inventory.SetHero(wire.ReadByte(), wire.ReadByte())),
            dt_deck => () => ReadMap(deck, wire.ReadByte),
            dt_chests => () => ReadMap(inventory.Chests, wire.ReadChest),
            sysOffsetShopDeals => ReadShopDeals,
            msn_chest => ReadMissionChest,
            msn_list => ReadMissions,
            achv_list => ReadAchievements,
            sysOffsetMysticHouse => ReadMysticHouse,
            sysOffsetAvatars => ReadAvatars,
            sysOffsetSubscriptions => ReadSubscriptions,
            sysOffsetBoosts => () => ReadFlaggedMap(inventory.Boosts),
            sysOffsetPiggyBank => ReadPiggyBank,
            sysOffsetBattlePass => ReadBattlePass,
            sysOffsetAds => () => ReadFlaggedMap(inventory.Ads),
            sysOffsetOffers => ReadOffers,
            sysOffsetPendingDrop => () => inventory.PendingDrop = wire.ReadPackPendingDrop(),
            sysOffsetOneTimeRewards => ReadOneTimeRewards,
            sysOffsetBattleChallenges => ReadChallenges,
            sysOffsetTrophyRoad => ReadTrophyRoad,
            sysOffsetEmotions => ReadEmotions,
            _ => throw new IOException($"Unhandled deserialization offset: {tag}"),
        };

    /// <summary>
    /// The tag is passed on because it is already consumed and decides the layout of the rest.
    /// </summary>
    void ReadMonthlyDay(InventorySerialization tag)
    {
        var day = wire.ReadMonthlyDay(tag);
        inventory.Monthly[day.DayId] = day;
    }

    void ReadShopDeals()
    {
        var shop = inventory.ShopDeals;
        // No chest deal is in the stream: the arena is what UpdateChests gets to work from.
        shop.UpdateChests(arena: wire.ReadByte());
        ReadMap(
            shop.Cards,
            () =>
                new(
                    wire.ReadByte(),
                    wire.ReadInt(),
                    wire.ReadEnum<CardDealStatus>(),
                    wire.ReadEnum<CardDealDenyReason>()
                )
        );
        wire.ReadCards(wire.ReadByte(), shop.FortuneCards);
        // IsBought is read before Id because it stands first here, whatever the order of the
        // record's parameters.
        ReadMap(shop.Emotions, () => new(IsBought: wire.ReadBool(), Id: wire.ReadInt()));
    }

    /// <summary>
    /// The lock flags have neither keys nor a count in the stream, so easy, medium and hard must
    /// keep the order in which the writer walks the chest's locks.
    /// </summary>
    void ReadMissionChest() =>
        inventory.MissionChest.SetData(
            arena: wire.ReadByte(),
            easy: wire.ReadBool(),
            medium: wire.ReadBool(),
            hard: wire.ReadBool(),
            exists: wire.ReadBool(),
            nextChestTimeout: wire.ReadInt()
        );

    void ReadMissions()
    {
        // This timer belongs to the list and precedes the count; each mission then ends with a
        // timer of its own.
        inventory.MissionsList.RefreshTimer = wire.ReadInt();
        ReadMap(
            inventory.MissionsList,
            () =>
                new(
                    type: (MissionType)wire.ReadInt(),
                    goal: wire.ReadInt(),
                    progression: wire.ReadInt(),
                    canComplete: wire.ReadBool(),
                    isCompleted: wire.ReadBool(),
                    refreshTimer: wire.ReadInt()
                )
        );
        // Must come last, when the list's timer and its missions are both in place.
        inventory.MissionsList.AdjustTimers();
    }

    /// <summary>
    /// The count is an int here, not the single byte that ReadList takes.
    /// </summary>
    void ReadAchievements() => wire.Repeat(wire.ReadInt(), () => inventory.AchievementsList.Add(ReadAchievement()));

    Achievement ReadAchievement() =>
        new(
            Group: wire.ReadEnum<AchievementGroup>(),
            Level: wire.ReadInt(),
            Goal: wire.ReadInt(),
            Progression: wire.ReadInt(),
            IsClaimed: wire.ReadBool(),
            IsHidden: wire.ReadBool(),
            Id: wire.ReadInt()
        );

    void ReadMysticHouse()
    {
        var house = inventory.MysticHouse;
        house.RefreshTimer = wire.ReadInt();
        house.DealConvertingTime = wire.ReadInt();
        ReadMap(
            house.Deals,
            () =>
                new(
                    Timer: wire.ReadInt(),
                    IsStarted: wire.ReadBool(),
                    IsClaimed: wire.ReadBool(),
                    Request: wire.ReadResourceConvert(),
                    Offer: wire.ReadResourceConvert()
                )
        );
    }

    void ReadAvatars()
    {
        var avatars = inventory.Avatars;
        // The current avatar's id comes first, then the unlocked and the available ids, each list
        // with its own count.
        avatars.SetCurrent(wire.ReadByte());
        ReadList(() => avatars.AddUnlocked(wire.ReadByte()));
        ReadList(() => avatars.AddAvailable(wire.ReadByte()));
    }

    void ReadSubscriptions()
    {
        var subscriptions = inventory.Subscription;
        subscriptions.DataFlag = wire.ReadBool();
        // Prizes and offers travel as bare kinds, and their values come from the design table. The
        // two maps of seconds carry an int after each kind.
        AddAll(subscriptions.Prizes, kind => Meta.SubscriptionPrize[kind]);
        AddAll(subscriptions.Offers, kind => Meta.SubscriptionPrize[kind]);
        AddAll(subscriptions.PrizeNextSeconds, _ => wire.ReadInt());
        AddAll(subscriptions.OfferNextSeconds, _ => wire.ReadInt());

        // Unlike any other map, these refuse a repeated key.
        void AddAll<T>(InventoryMap<SubscriptionKind, T> map, Func<SubscriptionKind, T> valueOf) =>
            ReadList(() =>
            {
                // The kind must be taken before valueOf runs, since for the seconds valueOf reads
                // the int that follows it.
                var kind = wire.ReadEnum<SubscriptionKind>();
                map.Add(kind, valueOf(kind));
            });
    }

    void ReadPiggyBank() =>
        inventory.PiggyBank.SetData(
            display: wire.ReadBool(),
            level: wire.ReadInt(),
            progression: wire.ReadInt(),
            isAvailable: wire.ReadBool(),
            expireSeconds: wire.ReadInt()
        );

    void ReadBattlePass()
    {
        var pass = inventory.BattlePass;
        pass.SetData(
            season: wire.ReadInt(),
            isSeen: wire.ReadBool(),
            timeLeft: wire.ReadInt(),
            isPaid: wire.ReadBool(),
            forceUnclaimed: wire.ReadBool(),
            progression: wire.ReadInt(),
            goal: wire.ReadInt(),
            canProgress: wire.ReadBool(),
            nextProgressSeconds: wire.ReadInt()
        );
        // The level number in the brackets is read first, as C# evaluates an assignment's index
        // before its right-hand side. The free reward precedes the paid one.
        ReadList(() =>
            pass.Levels[wire.ReadByte()] = new(
                wire.ReadBool(),
                wire.ReadBattlePassReward(),
                wire.ReadBattlePassReward()
            )
        );
    }

    void ReadOffers()
    {
        var offers = inventory.Offers;
        offers.Arena = wire.ReadInt();
        ReadMap(
            offers,
            () => offers.Create(wire.ReadEnum<ShopOfferKind>(), wire.ReadInt(), wire.ReadInt(), wire.ReadInt())
        );
    }

    void ReadOneTimeRewards()
    {
        // No flag travels for this section. Its arrival sets the flag, even with zero entries.
        inventory.OneTimeRewards.DataFlag = true;
        ReadMap(inventory.OneTimeRewards, wire.ReadBool);
    }

    void ReadChallenges() =>
        ReadList(() =>
            inventory.BattleChallenges.Set(
                new(wire.ReadInt(), wire.ReadEnum<BattleChallengeStatus>(), wire.ReadInt(), wire.ReadInt())
            )
        );

    void ReadTrophyRoad()
    {
        inventory.TrophyRoad.MaxRating = wire.ReadInt();
        ReadList(() =>
        {
            // The rating is both the key and the first field. It is checked against the design
            // table before the state is read, and an unknown one ends the read.
            var rating = wire.ReadInt();
            inventory.TrophyRoad[rating] = Meta.TrophyRoad.ContainsKey(rating)
                ? new(rating, wire.ReadEnum<RatingRewardState>())
                : throw new IOException($"Trophy road prize meta not found at rating.{rating}");
        });
    }

    void ReadEmotions()
    {
        // Unlocked emotions are counted by an int, the deck by a byte.
        wire.Repeat(wire.ReadInt(), () => inventory.Emotions.Unlock(ReadEmotion()));
        ReadMap(inventory.Emotions.Deck, ReadEmotion);
    }

    /// <summary>
    /// Just the id travels, and the emotion itself comes from the design table. An unknown id
    /// throws instead of putting a null into the inventory.
    /// </summary>
    MetaEmotion ReadEmotion()
    {
        var id = wire.ReadInt();
        return Meta.Emotions.GetValueOrDefault(id)
            ?? throw new IOException($"Deserialization failed. Received Emotion Id:{id} not found int Meta");
    }

    /// <summary>
    /// One byte holds the count, so a list has at most 255 entries, and a count of 0 reads nothing
    /// more.
    /// </summary>
    void ReadList(Action readEntry) => wire.Repeat(wire.ReadByte(), readEntry);

    /// <summary>
    /// The key is read before the value, because the index is evaluated before the right-hand side.
    /// A repeated key overwrites: the entries A=1, B=2, A=5 leave A=5 and B=2.
    /// </summary>
    void ReadMap<TKey, TValue>(OrderedDictionary<TKey, TValue> map, Func<TValue> readValue)
        where TKey : struct, Enum => ReadList(() => map[wire.ReadEnum<TKey>()] = readValue());

    /// <summary>
    /// The flag stands before the count and is present even when the map is empty.
    /// </summary>
    void ReadFlaggedMap<TKey>(FlaggedMap<TKey, int> map)
        where TKey : struct, Enum
    {
        map.DataFlag = wire.ReadBool();
        ReadMap(map, wire.ReadInt);
    }
}
