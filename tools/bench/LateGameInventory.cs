/*
 * Starts from FreshInventory.Create and passes that one object, or one of its parts, through a
 * helper for each area, which fills it in place. Most values are literals, while the ids of
 * heroes, emotions, avatars, achievements, challenges and trophy rewards come from the Meta
 * tables. InventoryBenchmark therefore calls Meta.EnsureLoaded before Create. Several helpers also
 * build on what the fresh inventory already holds, such as its deck, its chest slots and its
 * unlocked avatars.
 */
namespace Velmora.Tools;

/// <summary>A veteran's inventory with every part filled, for the bench and for the tests of the codec.</summary>
static class LateGameInventory
{
    const int Arena = 8;
    /// <summary>
    /// Used for the battle rating and for the trophy road's maximum, so that the rewards marked as
    /// claimed agree with the rating.
    /// </summary>
    const int Rating = 2600;
    /// <summary>
    /// In seconds, so 9 * Hour is 32,400.
    /// </summary>
    const int Hour = 3600;

    public static Inventory Create()
    {
        var inventory = FreshInventory.Create();
        AddResources(inventory);
        AddCollection(inventory);
        AddCalendar(inventory.Monthly);
        AddShop(inventory);
        AddBonuses(inventory);
        AddGoals(inventory);
        AddBattlePass(inventory.BattlePass);
        AddMysticHouse(inventory.MysticHouse);
        // The chest inside the drop carries the reroll offer, and the drop adds gold, gems, an
        // avatar and a boost, so this one value takes the codec through nested and optional
        // content.
        inventory.PendingDrop = new(77, new(ChestKind.ShopReroll, Arena, 300, 4, RerollOffer()))
        {
            Gold = 50,
            Gems = 6,
            Avatar = new(2),
            Boosts = new() { [BoosterKind.DoubleColor] = Hour },
        };
        return inventory;
    }

    /// <summary>Two commons and a rare, with three rerolls.</summary>
    public static RerollCards RerollOffer()
    {
        var offer = new RerollCards
        {
            Rerolls = 3,
            [0] = new(5, 20),
            [1] = new(2, 10),
            [2] = new(10, 4),
        };
        // Replacements are kept by rarity and not by card, so one list serves both commons and the
        // rare has its own.
        offer.Replacements[CardRarity.Common] = [12, 31, 14];
        offer.Replacements[CardRarity.Rare] = [7, 8, 28];
        return offer;
    }

    static void AddResources(Inventory inventory)
    {
        (inventory.Gold, inventory.Gems, inventory.ChestKeys) = (12_000, 340, 7);
        inventory.Colors = new(410, 320, 230, 140);
        inventory.Battle.Merge(new(Arena, Rating));
        // No two of these five timers are equal, so a codec that swapped two of them would give
        // back a different inventory.
        inventory.Timers.Merge(
            new()
            {
                NewDay = 9 * Hour,
                ChestKey = 1200,
                mhConversion = 90,
                mhNewDeals = 8 * Hour,
                WoodenChest = 60,
            }
        );
        (inventory.Base.Level, inventory.Base.Exp) = (8, 40);
        (inventory.GoldMine.Level, inventory.GoldMine.Gold, inventory.GoldMine.TimerNextDrop) = (5, 120, 300);
    }

    static void AddCollection(Inventory inventory)
    {
        // The second value cycles from 1 to 5 with the id: hero 7 gets 1 + 7 % 5 = 3, and 107
        // cards.
        foreach (var id in Meta.Hero.Keys)
        {
            inventory.SetHero(id, 1 + id % 5);
            inventory.Cards[id] = 100 + id;
        }
        // Puts into each deck place the entry that Heroes now holds for the same hero, so this has
        // to follow the SetHero loop. ToList takes a copy first, because the loop writes to the
        // map that it walks.
        foreach (var (color, hero) in inventory.Deck.ToList())
            inventory.Deck[color] = inventory.Heroes[hero.Id];
        // Fills the slots that the fresh inventory already has and adds none. The slot's number
        // doubles as uniq, so chests in different slots can be told apart.
        foreach (var slot in inventory.Chests.Keys.ToList())
            inventory.Chests[slot] = ResourceChest.Sealed(ChestKind.Golden, Arena, uniq: (int)slot);
        foreach (var emotion in Meta.Emotions.Values)
            inventory.Emotions.Unlock(emotion);
        // Avatars that are already unlocked are skipped, so that none of them is added as
        // available too.
        foreach (var id in Meta.Avatar.Keys.Except(inventory.Avatars.Unlocked.Select(avatar => avatar.Id)))
            inventory.Avatars.AddAvailable(id);
    }

    static void AddCalendar(InventoryMap<int, MonthlyDay> days)
    {
        // Each claimed day holds another kind of drop, so that gold, colors, cards and a chest are
        // all stored in the calendar.
        days[1] = new MonthlyDayClaimed(1, new GoldDrop(100));
        days[2] = new MonthlyDayClaimed(2, new ColorDrop(200, CardColor.Blue));
        days[3] = new MonthlyDayClaimed(3, new CardsDrop(2, 202));
        days[4] = new MonthlyDayClaimed(4, new ChestDrop(Arena, 90, 1, new() { [5] = 3 }));
        // The weekday repeats every seven days and starts at 1: day 5 gives 5, day 7 gives 7, day
        // 8 gives 1 and day 28 gives 7.
        for (var id = 5; id <= 28; id++)
            days[id] = new MonthlyDayVoucher(id, MonthlyDayState.Unavailable, (WeekDay)((id - 1) % 7 + 1), Arena);
    }

    static void AddShop(Inventory inventory)
    {
        var (shop, offers) = (inventory.ShopDeals, inventory.Offers);
        shop.UpdateChests(Arena);
        // One deal is still open and the other is bought, so both statuses occur.
        shop.Cards[CardDealKind.Card1] = new(5, 20, CardDealStatus.Available);
        shop.Cards[CardDealKind.Card2] = new(202, 3, CardDealStatus.Purchased);
        shop.FortuneCards[21] = 2;
        shop.Emotions[EmotionDealSlot.Slot1] = new(7, IsBought: true);
        offers.Arena = Arena;
        offers[ShopOfferSlot.Slot1] = offers.Create(
            ShopOfferKind.GoldSpecial,
            (int)GoldDealKind.Special1Low,
            Hour,
            901
        );
        offers[ShopOfferSlot.Slot2] = offers.Create(ShopOfferKind.ChestAndBoosters, 1, 2 * Hour, 902);
        inventory.PiggyBank.SetData(display: true, level: 2, progression: 9, isAvailable: false, expireSeconds: Hour);
    }

    static void AddBonuses(Inventory inventory)
    {
        const SubscriptionKind weekly = SubscriptionKind.OneWeekEveryDayBonus;
        // The prize comes from the tables under the same kind that keys the timer below, so the
        // two entries belong together.
        inventory.Subscription.Prizes[weekly] = Meta.SubscriptionPrize[weekly];
        inventory.Subscription.PrizeNextSeconds[weekly] = Hour;
        inventory.Boosts[BoosterKind.KeysSpeedUpx2] = 2 * Hour;
        inventory.Ads[AdKind.FreeChest] = 123_456;
        inventory.OneTimeRewards[OneTimeReward.BuyChestTutorialGems] = true;
    }

    static void AddGoals(Inventory inventory)
    {
        var achievements = inventory.AchievementsList;
        foreach (var (group, levels) in Meta.AchievementLevel)
        {
            // Only level 1 of each group is claimed. The last argument is the list's length before
            // the addition, so it goes up by one with each achievement and runs on across the
            // groups.
            foreach (var (level, row) in levels)
                achievements.Add(
                    new(group, level, row.Goal, 25, IsClaimed: level == 1, IsHidden: false, achievements.Count)
                );
        }
        foreach (var id in Meta.OngoingBattleChallenge.Keys)
            inventory.BattleChallenges.Set(new(id, BattleChallengeStatus.Progressing, progression: 2, defeats: 1));
        inventory.TrophyRoad.MaxRating = Rating;
        // The bound is inclusive: a reward at exactly 2600 is claimed, and those above it are
        // locked.
        foreach (var rating in Meta.TrophyRoad.Keys)
            inventory.TrophyRoad[rating] = new(
                rating,
                rating <= Rating ? RatingRewardState.Claimed : RatingRewardState.Locked
            );
    }

    static void AddBattlePass(InventoryBattlePass pass)
    {
        // The null stands for a place without a reward, which the codec has to handle as well.
        IReward?[] bodies =
        [
            new RewardSimpleResource(SimpleResourceKind.Gold, 250),
            new RewardBooster(BoosterKind.DoubleColor, Hour),
            new RewardChest(Arena, ChestKind.BattlePass),
            new RewardAvatar(3),
            new RewardEmotion(15),
            null,
        ];
        pass.SetData(
            season: 3,
            isSeen: true,
            timeLeft: 99 * Hour,
            isPaid: true,
            false,
            progression: 2,
            goal: 5,
            canProgress: true,
            0
        );
        for (var level = 0; level <= 30; level++)
        {
            // Levels 0 to 11 are claimed and 12 to 30 locked, enough for both places to meet all
            // six bodies in either state. The second place is one body ahead of the first, so a
            // level never has two empty ones: level 4 pairs the emotion with null, and level 5
            // pairs null with the gold.
            var state = level < 12 ? BattlePassRewardState.Claimed : BattlePassRewardState.Locked;
            pass.Levels[level] = new(level < 12, new(state, bodies[level % 6]), new(state, bodies[(level + 1) % 6]));
        }
    }

    static void AddMysticHouse(InventoryMysticHouse house)
    {
        var gold = new ResourceConvertSimple(100, SimpleResourceKind.Gold);
        (house.RefreshTimer, house.DealConvertingTime) = (8 * Hour, Hour);
        // The two deals differ in their number, their first flag and the kind of their last
        // resource, so simple, color and card conversions all occur.
        house.Deals[MysticHouseSlot.Slot1] = new(90, true, false, gold, new ResourceConvertColor(30, CardColor.Red));
        house.Deals[MysticHouseSlot.Slot2] = new(
            0,
            false,
            false,
            gold,
            new ResourceConvertCard(2, CardRarity.Rare, 202)
        );
    }
}
