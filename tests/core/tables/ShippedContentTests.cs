/*
 * Walks the shipped tables and builds the objects that screens and replies would build from them,
 * so that a bad row fails here. Meta is already filled by a module initialiser, and the tests only
 * read it, so they need no order among themselves. Most checks join two tables, such as chests
 * with the heroes of an arena or upgrade prices with the capacity of a base. The helpers at the
 * end define what counts as a shown text, a rising list and an unbroken run of keys.
 */
namespace Velmora.Tests;

/// <summary>What the screens and the server assume of the rows under <c>content/</c>, and the loader does not check.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// Leaves out EmptySlot, whatever is numbered below it, and the kinds whose names start with
    /// "sys".
    /// </summary>
    static readonly ChestKind[] ChestKinds =
    [
        .. Enum.GetValues<ChestKind>().Where(kind => kind > ChestKind.EmptySlot && !$"{kind}".StartsWith("sys")),
    ];

    static IEnumerable<int> Arenas => Meta.ArenaLevel.Keys;

    [Fact]
    public void Every_hero_builds_at_every_level_and_grows_with_each()
    {
        foreach (var info in Meta.Hero.Values)
        {
            AssertShown(info.Name, info.Ability, info.Description, info.History, Texting.Rarity.Get($"{info.Rarity}"));
            // Climbs from level 0 by building each next level. The body runs only below the
            // maximum, which is why Next and LevelUp are taken as present there.
            for (ResourceHero hero = new(info.Id, 0); !hero.IsMaximumLevel; hero = new(info.Id, hero.Level + 1))
            {
                // The multiplier must grow by at least 1 at each step and still fit in a byte, so
                // 255 is the highest allowed.
                Assert.InRange(hero.Next!.Multiplier, hero.Current.Multiplier + 1, byte.MaxValue);
                Assert.True(hero.LevelUp!.Cards >= 1);
            }
        }
        Assert.All(Meta.HeroLevel.Values, levels => AssertCountsFrom(0, levels.Keys));
    }

    [Fact]
    public void Every_chest_builds_in_every_arena_and_holds_only_cards_found_there()
    {
        // A fixed count makes a newly added kind stop here, and keeps the loop from passing on an
        // empty list.
        Assert.Equal(23, ChestKinds.Length);
        foreach (var kind in ChestKinds)
        foreach (var arena in Arenas)
        {
            ResourceChest chest = new(kind, arena);
            var (gold, gems, cards) = chest.Drop;
            AssertShown(chest.Title);
            Assert.True(gold.Min <= gold.Max && gems.Min <= gems.Max, $"{kind} {arena}");
            // The total includes the guaranteed rares and legendaries: with 2 rares and 1
            // legendary it must be at least 3. A chest without cards fails too.
            Assert.InRange(cards.Total, Math.Max(1, cards.Rares + cards.Legendaries), 999);
            Assert.True(cards.Rares == 0 || IsFound(CardRarity.Rare, arena), $"{kind} {arena}");
            Assert.True(cards.Legendaries == 0 || IsFound(CardRarity.Legendary, arena), $"{kind} {arena}");
            // Holds both ways: a ShopReroll chest needs rerolls, and no other kind may have them.
            Assert.Equal($"{kind}".StartsWith("ShopReroll"), chest.Rerolls > 0);
        }
    }

    [Fact]
    public void Battle_chests_fit_the_four_lock_grids()
    {
        (int, int)[] grids = [(3, 3), (8, 4), (12, 4), (24, 6)];

        // Steps through the enum by number, so the battle chests must stay consecutive from Silver
        // to Legendary.
        for (var kind = ChestKind.Silver; kind <= ChestKind.Legendary; kind++)
            Assert.Contains((Meta.Chest[kind].Locks, Meta.Chest[kind].LocksPerRow), grids);
        Assert.Equal(3, Meta.Chest[ChestKind.Silver].Locks);
    }

    [Fact]
    public void Every_deal_and_offer_builds_with_a_price_and_its_texts()
    {
        foreach (var slot in Meta.ShopChestDeals.Keys)
        foreach (var arena in Arenas)
            AssertShown(new ShopChestDeal(slot, arena).Title);

        // Depends on the order of the rows: the first three are these kinds in this order, and the
        // rest must have kind numbers from 41 to 47.
        Assert.Equal(
            [ChestKind.ShopOne, ChestKind.ShopTwo, ChestKind.ShopThree],
            Meta.ShopChestDeals.Values.Take(3).Select(deal => deal.Kind)
        );
        Assert.All(Meta.ShopChestDeals.Values.Skip(3), deal => Assert.InRange((int)deal.Kind, 41, 47));
        Assert.All(Meta.ShopGoldDeals.Values, deal => AssertShown(deal.Title + deal.Description));
        Assert.All(Meta.ShopGemDeals.Values, deal => AssertShown(deal.Title + deal.Description));
        Assert.All(Meta.ShopGoldSpecialDeals.Values, deal => AssertShown(deal.Title, deal.Description));
        Assert.All(Meta.ShopGemSpecialDeals.Values, deal => AssertShown(deal.Title, deal.Description));
        Assert.All(Meta.ShopArenaPacks.Values, pack => AssertShown(pack.Title, pack.Description));
        Assert.All(Meta.PiggyBankLevels.Values, bank => AssertShown(bank.Title, bank.Description));
        // Reflection finds the rates by property name, so a new one is covered without a change
        // here. "Item" is the name C# gives the indexer, which is no rate.
        Assert.All(
            typeof(MetaShop).GetProperties().Where(rate => rate.Name != "Item"),
            rate => Assert.True(Meta.Shop[rate.Name].Cost(1) > 0)
        );
        Assert.Equal(Enum.GetValues<CardRarity>(), Meta.ShopCardCostGold.Keys);
    }

    [Fact]
    public void Every_challenge_stage_builds_with_a_better_prize_than_the_last()
    {
        Assert.Equal(
            [BattleChallengeKind.Small, BattleChallengeKind.Grand],
            Meta.OngoingBattleChallenge.Values.Select(row => row.Kind)
        );
        foreach (var (id, ongoing) in Meta.OngoingBattleChallenge)
        {
            AssertShown(ongoing.Challenge.Title, ongoing.Challenge.Description);
            // Includes the goal itself, so a goal of 3 builds four stages, 0 to 3 wins.
            for (var wins = 0; wins <= ongoing.Challenge.Goal; wins++)
            {
                BattleChallenge stage = new(id, BattleChallengeStatus.Progressing, wins, 0);
                // Compares two truths: before the goal the next prize must hold more cards, and at
                // the goal it must not.
                Assert.Equal(wins < ongoing.Challenge.Goal, stage.NextPrize.Cards > stage.CurrentPrize.Cards);
            }
        }
    }

    [Fact]
    public void Every_mission_and_achievement_has_its_texts()
    {
        // 77 is a probe: it must turn up in the text, which shows that the description fills in
        // the mission's goal.
        Assert.All(Meta.MissionQuests.Keys, type => Assert.Contains("77", new MissionQuest(type, 77, 0).Description));
        foreach (var (group, levels) in Meta.AchievementLevel.Where(group => group.Key != AchievementGroup.None))
        {
            Assert.Contains(group, Meta.AchievementGroups.Keys);
            AssertCountsFrom(1, levels.Keys);
            // The leading 0 forces the first goal to be positive; after that each must exceed the
            // one before.
            AssertRises([0, .. levels.Values.Select(level => level.Goal)]);
            foreach (var level in levels.Keys)
            {
                Achievement achievement = new(group, level, levels[level].Goal, 0, false, false, 1);
                AssertShown(achievement.Title, achievement.Description);
            }
        }
    }

    [Fact]
    public void Arenas_rise_from_nothing_with_prizes_between_them()
    {
        var gates = Meta.ArenaLevel.Values.Select(arena => arena.Rating).ToList();

        AssertCountsFrom(1, Arenas);
        AssertRises(gates);
        // Putting the first and last gate round the road's ratings checks two things at once: the
        // prizes rise strictly, and they lie strictly between those gates.
        AssertRises([gates[0], .. Meta.TrophyRoad.Keys, gates[^1]]);
        Assert.Equal(0, gates[0]);
        Assert.Empty(gates.Intersect(Meta.TrophyRoad.Keys));
        Assert.All(Meta.ArenaLevel.Values, arena => AssertShown(arena.Title));
        Assert.All(Meta.ArenaLevel.Values, arena => Assert.InRange(arena.HeroesNew.Count, 1, 8));
        // Leaving a hero out of the arenas, or listing one twice, upsets this sum.
        Assert.Equal(Meta.Hero.Count, Meta.ArenaLevel.Values.Sum(arena => arena.HeroesNew.Count));
    }

    [Fact]
    public void The_trophy_road_gives_only_what_it_can_draw_and_what_the_player_has_reached()
    {
        foreach (var (rating, prize) in Meta.TrophyRoad)
        {
            // Arenas count from 1 with rising ratings, so the number of gates already passed is
            // the arena's number. With gates at 0, 100 and 200, a prize at 150 belongs to arena 2.
            var arena = Meta.ArenaLevel.Values.Count(row => row.Rating <= rating);
            // Cards may come from this arena or an earlier one, but a chest must be of exactly
            // this arena. Boosters are limited to two kinds, and other rewards pass.
            Assert.True(
                prize.Prize switch
                {
                    RewardCardsPair pair => pair.Left.Hero.ArenaNum <= arena && pair.Right.Hero.ArenaNum <= arena,
                    RewardChest chest => chest.Level == arena,
                    RewardBooster booster => booster.Kind is BoosterKind.DoubleColor or BoosterKind.KeysSpeedUpx2,
                    _ => true,
                },
                $"at {rating}"
            );
        }
    }

    [Fact]
    public void Avatars_and_stickers_can_be_told_apart_and_obtained()
    {
        Assert.Equal(AvatarUnlockMethod.Default, Meta.Avatar[1].Method);
        // Compares the heroes pictured, not the avatar ids, so two avatars showing the same hero
        // fail.
        Assert.Distinct(Meta.Avatar.Values.Select(avatar => Meta.Hero[avatar.PictureId]));
        Assert.All(Meta.Avatar.Keys, id => Assert.InRange(id, 1, sbyte.MaxValue));
        // Looking an emotion up by its alias must lead back to the same object, which fails for
        // one of any two that share an alias.
        Assert.All(Meta.Emotions.Values, emotion => Assert.Same(emotion, Meta.Emotions.ByAlias(emotion.Alias)));
        // Both ways again: common and uncommon emotions must have a gem price, and those of other
        // rarities must not.
        Assert.All(
            Meta.Emotions.Values,
            emotion =>
                Assert.Equal(emotion.Rarity is EmotionRarity.Common or EmotionRarity.Uncommon, emotion.PriceGems > 0)
        );
        Assert.NotEqual(0, Meta.Emotions.RarityCount(EmotionRarity.Free));
    }

    [Fact]
    public void The_tutorials_prizes_pay_for_its_upgrade_without_raising_the_base_or_the_arena()
    {
        ResourceHero hero = new(5, 1);

        Assert.Equal((1, 2), (hero.Current.Multiplier, hero.Next?.Multiplier));
        // The bounds are the most the upgrade may cost, and a missing LevelUp fails the pattern as
        // well.
        Assert.True(hero.LevelUp is { Cards: 1, Gold: <= 25, Color: <= 17, BaseMinLevel: 1 });
        // Strictly less, because experience equal to the step would already be enough for base
        // level 2.
        Assert.True(hero.LevelUp.Exp < Meta.BaseLevel[2].LevelUp.Exp);
        Assert.True(Meta.ArenaLevel[2].Rating > 60);
        Assert.True(Meta.BaseLevel[1] is { HP: 30, Capacity.ChestKeys: >= 3 });
    }

    [Fact]
    public void Every_upgrade_fits_the_stores_of_the_base_that_allows_it()
    {
        // The stores are those of the lowest base level that permits the upgrade. "is var cap"
        // always matches and only names the value. A null colour compares as false, so a step
        // without a colour cost fails.
        void AssertFits(int gold, int? color, int baseLevel) =>
            Assert.True(Meta.BaseLevel[baseLevel].Capacity is var cap && gold <= cap.Gold && color <= cap.Colors);

        AssertCountsFrom(1, Meta.BaseLevel.Keys);
        AssertCountsFrom(1, Meta.MineLevel.Keys);
        Assert.All(
            Meta.HeroLevelUp.Values.SelectMany(steps => steps.Values),
            step => AssertFits(step.Gold, step.Color, step.BaseMinLevel)
        );
        Assert.All(
            Meta.MineLevel.Values,
            mine => AssertFits(mine.LevelUp.Gold, mine.LevelUp.Colors.Red, mine.BaseMinLevel)
        );
    }

    [Fact]
    public void The_first_arenas_heroes_alone_can_raise_the_base_to_the_top()
    {
        // A rarity's steps are counted once for each first-arena hero of that rarity, since each
        // hero is upgraded separately.
        var steps = Meta.ArenaLevel[1]
            .HeroesNew.Values.SelectMany(hero => Meta.HeroLevelUp[hero.Rarity].Values)
            .ToList();
        var needed = 0;
        // Skips the starting level, which needs no experience to reach.
        foreach (var (level, row) in Meta.BaseLevel.Skip(1))
        {
            needed += row.LevelUp.Exp;
            Assert.InRange(row.LevelUp.Exp, 1, int.MaxValue);
            // Only steps open before this level can help to reach it. If levels 2 and 3 cost 20
            // and 30, the steps allowed at base levels 1 and 2 must give at least 50 together.
            Assert.True(
                steps.Where(step => step.BaseMinLevel < level).Sum(step => step.Exp) >= needed,
                $"level {level}"
            );
        }
    }

    // Replies, screens and the wire name these rows by number, so a row that is missing or out of range
    // fails only when a player reaches it.
    [Fact]
    public void Rows_that_others_name_by_number_are_there_and_fit_their_fields()
    {
        Assert.InRange(Meta.ArenaLevel.Count, 1, Meta.MaxArenas);
        // The rules take a setting that is no whole number for a missing one.
        Assert.All(
            Meta.Config.Where(row => row.Key.StartsWith("ge.", StringComparison.Ordinal)),
            row => Assert.True(int.TryParse(row.Value, out _), row.Key)
        );
        // The order is that of StarterHeroes, so the hero with id 5 comes first; starters from
        // later arenas are filtered out.
        Assert.Equal(
            [(5, CardColor.Red), (2, CardColor.Green), (3, CardColor.Blue), (4, CardColor.Yellow)],
            FreshInventory
                .StarterHeroes.Where(id => Meta.Hero[id].ArenaNum == 1)
                .Select(id => (id, Meta.Hero[id].Color))
        );
        Assert.All(Meta.BaseLevel.Values, level => Assert.True(level.Capacity.ChestKeys >= 3));

        // Ordinary deals come before special ones, and the order of rows within each table counts
        // too.
        Assert.Equal(
            [1, 2, 3, 4, 11, 12, 13],
            Meta.ShopGoldDeals.Keys.Concat(Meta.ShopGoldSpecialDeals.Keys).Cast<int>()
        );
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 11, 12, 13],
            Meta.ShopGemDeals.Keys.Concat(Meta.ShopGemSpecialDeals.Keys).Cast<int>()
        );
        Assert.Equal([1, 2, 3, .. Enumerable.Range(101, 7)], Meta.ShopChestDeals.Keys.Cast<int>());
        // Percents include the original amount, so 100 would add nothing.
        Assert.All(Meta.ShopGemsMultipliers.Values, multiplier => Assert.True(multiplier.Percents > 100));
        Assert.Equal(BoosterKind.ColorFillUp, Meta.Boosters[12000].Kind);

        Assert.InRange(Meta.TrophyRoad.Count, 1, byte.MaxValue);
        Assert.All(
            Meta.PrizeCardsPair.Values,
            pair => Assert.True(Meta.Hero.ContainsKey(pair.Left.Id) && Meta.Hero.ContainsKey(pair.Right.Id))
        );
        Assert.Distinct(Meta.OngoingBattleChallenge.Values.Select(row => row.Name));
        Assert.All(Meta.Emotions.Keys, id => Assert.True(id > 0));
        Assert.Equal(
            ["texting_hello", "texting_good-luck", "texting_goog-job", "texting_bye-bye"],
            Meta.Emotions.Values.Where(emotion => emotion.Rarity == EmotionRarity.Text).Select(emotion => emotion.Alias)
        );
    }

    /// <summary>
    /// Heroes of earlier arenas still count as found in later ones.
    /// </summary>
    static bool IsFound(CardRarity rarity, int arena) =>
        Meta.Hero.Values.Any(hero => hero.Rarity == rarity && hero.ArenaNum <= arena);

    // A missing text throws, so this is left to catch blanks and unfilled placeholders.
    static void AssertShown(params string[] texts) => Assert.All(texts, text => Assert.Matches("^[^{}]+$", text));

    /// <summary>
    /// Removing duplicates first makes the rise strict: [0, 5, 5] is compared with [0, 5] and
    /// fails.
    /// </summary>
    static void AssertRises(List<int> values) => Assert.Equal(values.Distinct().Order(), values);

    /// <summary>
    /// The keys must also come in order. An empty table fails, because at least the first number is
    /// always expected.
    /// </summary>
    static void AssertCountsFrom(int first, IEnumerable<int> keys) =>
        Assert.Equal(Enumerable.Range(first, Math.Max(1, keys.Count())), keys);
}
