/*
 * Stores the rows of the design tables in Meta's static collections. Each format pairs a table
 * name with a delegate that takes the key from some cells and the value from others, often through
 * a helper below. Cells are found by position alone, so moving a column means changing its number
 * here. Some rows read what earlier tables stored: arenas look up heroes, shop packs look up
 * boosters, challenge prizes look up chest drops, challenges their prizes, and running challenges
 * their challenge. MetaCSVLoader runs the list from top to bottom, ahead of the text tables.
 */
namespace Velmora;

/// <summary>The columns of every table under <c>content/tables</c>.</summary>
static class DesignTableFormats
{
    /// <summary>In load order: a row may look into the tables above its own.</summary>
    public static readonly TableFormat[] All =
    [
        new(TablePackage.ConfigTable, row => Meta.Config[row.Text(0)] = row.Text(1)),
        new("heroes", row => Meta.Hero[row.Int(0)] = Hero(row)),
        new("herolevelups", LoadHeroLevel),
        new("shop", row => Meta.Shop[row.Text(0)].Rates(row.Int(1), row.Int(2))),
        new("chests", row => Meta.Chest[row.As<ChestKind>(0)] = new(row.Int(1), row.Int(2), row.Int(3), row.Int(4))),
        new("chestdrops", row => Meta.ChestDrop[row.As<ChestKind>(1)][row.Int(0)] = ChestDrop(row)),
        new("chestrerolls", row => Meta.ChestReroll[row.As<ChestKind>(0)][row.Int(1)] = row.Int(2)),
        new("baselevels", row => Meta.BaseLevel[row.Int(0)] = BaseLevel(row)),
        new("minelevels", row => Meta.MineLevel[row.Int(0)] = MineLevel(row)),
        new("avatars", row => Meta.Avatar[row.Int(0)] = new(row.As<AvatarUnlockMethod>(1), row.Int(2), row.Int(3))),
        new("arenas", row => Meta.ArenaLevel[row.Int(0)] = Arena(row)),
        new("missions", row => Meta.MissionQuests[row.As<MissionType>(0)] = new(row.Text(1))),
        new("achievementgroups", row => Meta.AchievementGroups[row.As<AchievementGroup>(0)] = Achievement(row)),
        new(
            "achievements",
            row => Meta.AchievementLevel[row.As<AchievementGroup>(1)][row.Int(0)] = AchievementLevel(row)
        ),
        new("shopgold", row => Meta.ShopGoldDeals[row.As<GoldDealKind>(0)] = GoldDeal(row)),
        new("shopgoldspecial", row => Meta.ShopGoldSpecialDeals[row.As<GoldDealKind>(0)] = GoldDeal(row)),
        new("shopchests", row => Meta.ShopChestDeals[row.As<ChestDealKind>(0)] = new(row.As<ChestKind>(1), row.Int(2))),
        new("shopcards", row => Meta.ShopCardCostGold[row.As<CardRarity>(0)] = row.Int(1)),
        new("shopgems", row => Meta.ShopGemDeals[row.As<GemsDealKind>(0)] = GemsDeal(row)),
        new("shopgemsspecial", row => Meta.ShopGemSpecialDeals[row.As<GemsDealKind>(0)] = GemsDeal(row)),
        new("boosters", row => Meta.Boosters[row.Int(2)] = new(row.As<BoosterKind>(0), row.Int(1), row.Int(2))),
        new("shoparenapacks", row => Meta.ShopArenaPacks[row.Int(0)] = ArenaPack(row)),
        new("shopgemsmultipliers", row => Meta.ShopGemsMultipliers[row.Int(0)] = new(row.Int(0), row.Int(1))),
        new("shopchestsandboosters", row => Meta.ShopChestsWithBoosts[row.Int(0)] = ChestAndBoosters(row)),
        new("piggybank", row => Meta.PiggyBankLevels[row.Int(0)] = PiggyBank(row)),
        new("battlechallengerewards", LoadChallengePrize),
        new("battlechallenges", row => Meta.BattleChallenge[row.As<BattleChallengeKind>(0)] = Challenge(row)),
        new("ongoingbattlechallenges", row => Meta.OngoingBattleChallenge[row.Int(0)] = OngoingChallenge(row)),
        new("cardpairprize", row => Meta.PrizeCardsPair[row.Int(0)] = CardsPair(row)),
        new("trophyroad", row => Meta.TrophyRoad[row.Int(0)] = new(row.As<RewardKind>(1), row.Int(2), row.Int(3))),
        new("shopemotionprice", row => Meta.ShopEmotionPrice[row.As<EmotionRarity>(0)] = row.Int(1)),
        new("emotions", row => Meta.Emotions[row.Int(0)] = new(row.Int(0), row.Text(2), row.As<EmotionRarity>(1))),
    ];

    /// <summary>
    /// Column 4 ties the hero to an arena: Arena later gathers the heroes whose ArenaNum equals its
    /// own number.
    /// </summary>
    static MetaHero Hero(TableRow row) =>
        new(row.Int(0), Alias: row.Text(1), row.As<CardColor>(2), row.As<CardRarity>(3), ArenaNum: row.Int(4));

    /// <summary>
    /// One row fills two tables under the same rarity and level: column 2 goes to HeroLevel,
    /// columns 3 to 7 to HeroLevelUp. The rarity is the outer key, although the level comes first
    /// in the row.
    /// </summary>
    static void LoadHeroLevel(TableRow row)
    {
        var (level, rarity) = (row.Int(0), row.As<CardRarity>(1));
        Meta.HeroLevel[rarity][level] = new(Multiplier: row.Int(2));
        Meta.HeroLevelUp[rarity][level] = new(
            Cards: row.Int(3),
            Gold: row.Int(4),
            Color: row.Int(5),
            Exp: row.Int(6),
            BaseMinLevel: row.Int(7)
        );
    }

    /// <summary>
    /// Columns 0 and 1 are not read here because the format uses them as the key, column 1 outside
    /// and column 0 inside.
    /// </summary>
    static MetaChestDrop ChestDrop(TableRow row) =>
        new(Gold: new(row.Int(2), row.Int(3)), Gems: new(row.Int(4), row.Int(5)), Cards(row));

    // Chests and piggy banks both end in these three columns.
    static DropCards Cards(TableRow row) => new(row.Int(6), row.Int(7), row.Int(8));

    static MetaBaseLevel BaseLevel(TableRow row) =>
        new(
            HP: row.Int(1),
            new(Colors: row.Int(2), Gold: row.Int(3), Gems: row.Int(4), ChestKeys: row.Int(5)),
            new(Exp: row.Int(6))
        );

    /// <summary>
    /// The arguments do not follow the column order: 5 and 6 are read before 3 and 4. Match them by
    /// number when the table changes.
    /// </summary>
    static MetaMineLevel MineLevel(TableRow row) =>
        new(
            YieldPerDay: row.Int(1),
            Capacity: row.Int(2),
            PerAd: row.Int(5),
            BaseMinLevel: row.Int(6),
            new(Gold: row.Int(3), Colors: new(row.Int(4)))
        );

    static MetaArenaLevel Arena(TableRow row)
    {
        // The heroes table must be loaded by now. A hero stored after this row would be missing
        // from HeroesNew, and nothing would report it.
        var number = row.Int(0);
        return new(
            Rating: row.Int(1),
            Gold: row.Int(2),
            TitleKey: row.Text(0),
            HeroesNew: new(Meta.Hero.Where(hero => hero.Value.ArenaNum == number))
        );
    }

    static MetaAchievement Achievement(TableRow row) =>
        new(Title: row.Text(1), Description: row.Text(2), ShowProgression: row.Bool(3));

    /// <summary>
    /// CustomData stays text, so a bad value in it does not fail the load. The row needs all seven
    /// cells, since Text throws on a missing column even where an empty one would do.
    /// </summary>
    static MetaAchievementLevel AchievementLevel(TableRow row) =>
        new(
            Goal: row.Int(2),
            PrizeGems: row.Int(3),
            CustomData: row.Text(4),
            Title: row.Text(5),
            Description: row.Text(6)
        );

    /// <summary>
    /// Column 0 serves twice: the format reads it as the number of a GoldDealKind, and here the
    /// same cell is kept as text. A row that starts with 2 gets the kind of value 2 and the TextKey
    /// "2".
    /// </summary>
    static MetaShopGoldDeal GoldDeal(TableRow row) =>
        new(Gold: row.Int(1), PriceGems: row.Int(2), TextKey: row.Text(0));

    static MetaShopGemsDeal GemsDeal(TableRow row) => new(Gems: row.Int(1), Id: row.Int(0));

    /// <summary>
    /// Column 5 is a flag, not a booster id: above zero, the pack holds the one booster
    /// ColorFillUpBoosterId, otherwise none.
    /// </summary>
    static MetaShopArenaPack ArenaPack(TableRow row) =>
        new(
            Arena: row.Int(0),
            Gold: row.Int(1),
            Gems: row.Int(2),
            Avatar: new(row.Int(3)),
            row.As<ChestKind>(4),
            BoostersByKind(row.Bool(5) ? [MetaShopArenaPack.ColorFillUpBoosterId] : []),
            XBadge: row.Int(6)
        );

    static MetaShopChestAndBoosters ChestAndBoosters(TableRow row)
    {
        // Both booster cells are optional. IsEmpty also covers a row that ends early, so cells 1,
        // 4, empty, 7 give booster 7 alone, and a row of just 1 and 4 gives none. Without that
        // filter, Int would throw on the blank cell.
        int[] boosterColumns = [2, 3];
        return new(
            row.As<ChestKind>(1),
            BoostersByKind(boosterColumns.Where(column => !row.IsEmpty(column)).Select(row.Int))
        );
    }

    /// <summary>
    /// Resolves ids through Meta.Boosters, which is keyed by column 2 of the boosters table, so
    /// that table has to come before both kinds of pack.
    /// </summary>
    static OrderedDictionary<BoosterKind, MetaBooster> BoostersByKind(IEnumerable<int> ids)
    {
        OrderedDictionary<BoosterKind, MetaBooster> boosters = [];
        // A pack holds one booster per kind: if two ids share a kind, the later one replaces the
        // earlier but keeps its place in the order.
        foreach (var booster in ids.Select(id => Meta.Boosters[id]))
            boosters[booster.Kind] = booster;
        return boosters;
    }

    /// <summary>
    /// Gems and gold are passed as amounts of their own, so the drop is a copy of
    /// MetaChestDrop.Nothing in which only the cards differ. The shared instance is not changed.
    /// </summary>
    static MetaPiggyBank PiggyBank(TableRow row) =>
        new(
            Level: row.Int(0),
            Goal: row.Int(1),
            PriceGems: row.Int(2),
            Avatar: new(row.Int(3)),
            Gems: row.Int(4),
            Gold: row.Int(5),
            MetaChestDrop.Nothing with
            {
                Cards = Cards(row),
            }
        );

    static void LoadChallengePrize(TableRow row)
    {
        var kind = row.As<BattleChallengeKind>(0);
        // Built before anything is stored, because its constructor throws when no chest drop
        // matches the chest and level. A bad row therefore leaves no empty prize list behind for
        // its kind.
        MetaBattleChallengePack prize = new(row.As<ChestKind>(2), Level: row.Int(3));
        // Only the first row of a kind adds a list. For later rows TryAdd does nothing, which
        // keeps the prizes stored so far.
        Meta.BattleChallengePrize.TryAdd(kind, []);
        Meta.BattleChallengePrize[kind][row.Int(1)] = prize;
    }

    /// <summary>
    /// The constructor fetches the prizes of this kind from Meta and throws if there are none, so a
    /// challenge without reward rows stops the load.
    /// </summary>
    static MetaBattleChallenge Challenge(TableRow row) =>
        new(
            row.As<BattleChallengeKind>(0),
            GemsPrice: row.Int(1),
            Goal: row.Int(2),
            MaxDefeats: row.Int(3),
            Arena: row.Int(4),
            HeroPowerCap: row.Int(5),
            BaseLevelCap: row.Int(6)
        );

    /// <summary>
    /// Column 0 is only the key. The constructor looks up the challenge by kind and throws if the
    /// battlechallenges table did not define it.
    /// </summary>
    static MetaOngoingBattleChallenge OngoingChallenge(TableRow row) =>
        new(row.As<BattleChallengeKind>(1), Name: row.Text(2));

    static MetaCardsPair CardsPair(TableRow row) =>
        new(Left: new(row.Int(1), row.Int(2)), Right: new(row.Int(3), row.Int(4)));
}
