using System.Collections;
using System.Globalization;

namespace Velmora;

/// <summary>
/// The design tables, which client and server both read. Each lists its rows in file order.
/// Any number of threads may read, but none while a load runs; after a failed load the tables are unusable.
/// </summary>
public static class Meta
{
    /// <summary>An empty slot travels as a chest of the player's arena, so this bounds the number of arenas.</summary>
    public const int MaxArenas = 16;

    static readonly List<IDictionary> Tables = [];
    static readonly Lock Loading = new();

    public static OrderedDictionary<string, string> Config { get; } = Table<string, string>();

    public static OrderedDictionary<int, MetaHero> Hero { get; } = Table<int, MetaHero>();

    /// <summary>By rarity, then level. Level 0 is a hero that the player does not own yet.</summary>
    public static GroupedTable<CardRarity, MetaHeroLevel> HeroLevel { get; } = Grouped<CardRarity, MetaHeroLevel>();

    /// <summary>By rarity, then the level to reach.</summary>
    public static GroupedTable<CardRarity, MetaHeroLevelUp> HeroLevelUp { get; } =
        Grouped<CardRarity, MetaHeroLevelUp>();
    public static OrderedDictionary<int, MetaBaseLevel> BaseLevel { get; } = Table<int, MetaBaseLevel>();
    public static OrderedDictionary<int, MetaMineLevel> MineLevel { get; } = Table<int, MetaMineLevel>();
    public static OrderedDictionary<int, MetaArenaLevel> ArenaLevel { get; } = Table<int, MetaArenaLevel>();
    public static OrderedDictionary<int, MetaAvatar> Avatar { get; } = Table<int, MetaAvatar>();
    public static MetaEmotionsDictionary Emotions { get; } = Register(new MetaEmotionsDictionary());
    public static OrderedDictionary<int, MetaBooster> Boosters { get; } = Table<int, MetaBooster>();

    public static OrderedDictionary<ChestKind, MetaChest> Chest { get; } = Table<ChestKind, MetaChest>();

    /// <summary>By kind, then level: the arena, or for a challenge chest the victories plus one.</summary>
    public static GroupedTable<ChestKind, MetaChestDrop> ChestDrop { get; } = Grouped<ChestKind, MetaChestDrop>();
    public static GroupedTable<ChestKind, int> ChestReroll { get; } = Grouped<ChestKind, int>();

    public static OrderedDictionary<MissionType, MetaMissionQuest> MissionQuests { get; } =
        Table<MissionType, MetaMissionQuest>();
    public static OrderedDictionary<AchievementGroup, MetaAchievement> AchievementGroups { get; } =
        Table<AchievementGroup, MetaAchievement>();
    public static GroupedTable<AchievementGroup, MetaAchievementLevel> AchievementLevel { get; } =
        Grouped<AchievementGroup, MetaAchievementLevel>();

    public static MetaShop Shop { get; private set; } = new();
    public static OrderedDictionary<GoldDealKind, MetaShopGoldDeal> ShopGoldDeals { get; } =
        Table<GoldDealKind, MetaShopGoldDeal>();
    public static OrderedDictionary<GoldDealKind, MetaShopGoldDeal> ShopGoldSpecialDeals { get; } =
        Table<GoldDealKind, MetaShopGoldDeal>();
    public static OrderedDictionary<GemsDealKind, MetaShopGemsDeal> ShopGemDeals { get; } =
        Table<GemsDealKind, MetaShopGemsDeal>();
    public static OrderedDictionary<GemsDealKind, MetaShopGemsDeal> ShopGemSpecialDeals { get; } =
        Table<GemsDealKind, MetaShopGemsDeal>();
    public static OrderedDictionary<ChestDealKind, MetaShopChestDeal> ShopChestDeals { get; } =
        Table<ChestDealKind, MetaShopChestDeal>();

    /// <summary>The price of one card, in gold.</summary>
    public static OrderedDictionary<CardRarity, int> ShopCardCostGold { get; } = Table<CardRarity, int>();

    /// <summary>The price of one sticker, in gems.</summary>
    public static OrderedDictionary<EmotionRarity, int> ShopEmotionPrice { get; } = Table<EmotionRarity, int>();
    public static OrderedDictionary<int, MetaShopArenaPack> ShopArenaPacks { get; } = Table<int, MetaShopArenaPack>();
    public static OrderedDictionary<int, MetaShopGemsMultiplier> ShopGemsMultipliers { get; } =
        Table<int, MetaShopGemsMultiplier>();
    public static OrderedDictionary<int, MetaShopChestAndBoosters> ShopChestsWithBoosts { get; } =
        Table<int, MetaShopChestAndBoosters>();
    public static OrderedDictionary<int, MetaPiggyBank> PiggyBankLevels { get; } = Table<int, MetaPiggyBank>();

    /// <summary>By kind, then victories.</summary>
    public static GroupedTable<BattleChallengeKind, MetaBattleChallengePack> BattleChallengePrize { get; } =
        Grouped<BattleChallengeKind, MetaBattleChallengePack>();
    public static OrderedDictionary<BattleChallengeKind, MetaBattleChallenge> BattleChallenge { get; } =
        Table<BattleChallengeKind, MetaBattleChallenge>();
    public static OrderedDictionary<int, MetaOngoingBattleChallenge> OngoingBattleChallenge { get; } =
        Table<int, MetaOngoingBattleChallenge>();
    public static OrderedDictionary<int, MetaCardsPair> PrizeCardsPair { get; } = Table<int, MetaCardsPair>();

    /// <summary>By the rating that earns the prize.</summary>
    public static OrderedDictionary<int, MetaTrophyRoadPrize> TrophyRoad { get; } = Table<int, MetaTrophyRoadPrize>();

    public static MetaMonthlyDrop MonthlyDrop { get; private set; } = new();
    public static IReadOnlyDictionary<SubscriptionKind, MetaSubscriptionPrize> SubscriptionPrize { get; } =
        MetaSubscriptionPrize.BuiltIn();

    /// <summary>Whether the last load ran to its end.</summary>
    public static bool IsLoaded { get; private set; }

    public static string Version => Config[TablePackage.VersionKey];

    /// <summary>Loads the built-in package unless tables are loaded already. For programs that keep no cache.</summary>
    public static void EnsureLoaded()
    {
        lock (Loading)
            if (!IsLoaded)
                Real(new MetaCSVLoader(TablePackage.ReadBuiltIn()));
    }

    /// <summary>Replaces every table and text. Whoever holds a row of the previous load keeps that row.</summary>
    public static void Real(MetaCSVLoader loader)
    {
        lock (Loading)
        {
            IsLoaded = false;
            Clear();
            FillDefaults();
            loader.LoadAll();
            IsLoaded = true;
        }
    }

    public static MetaChestDrop? FindChestDrop(ChestKind kind, int level) =>
        ChestDrop.GetValueOrDefault(kind)?.GetValueOrDefault(level);

    public static int GetChestRerolls(ChestKind kind, int level) =>
        ChestReroll.GetValueOrDefault(kind)?.GetValueOrDefault(level) ?? 0;

    public static int GetConfigValueInt(string key, int defaultValue) =>
        int.TryParse(Config.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float GetConfigValueFloat(string key, float defaultValue) =>
        float.TryParse(Config.GetValueOrDefault(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    /// <summary>Any text but "1" and "true" reads as false.</summary>
    public static bool GetConfigValueBool(string key, bool defaultValue) =>
        Config.TryGetValue(key, out var text) ? text is "1" or "true" : defaultValue;

    static void Clear()
    {
        foreach (var table in Tables)
            table.Clear();
        Shop = new();
        MonthlyDrop = new();
        Texting.Clear();
    }

    static void FillDefaults()
    {
        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            HeroLevel[rarity] = new() { [0] = new(Multiplier: 0) };
            HeroLevelUp[rarity] = new() { [0] = new(Cards: 1, Gold: 0, Color: 0, Exp: 0, BaseMinLevel: 1) };
        }
        foreach (var group in Enum.GetValues<AchievementGroup>())
            AchievementLevel[group] = [];
        foreach (var kind in Enum.GetValues<ChestKind>())
        {
            ChestDrop[kind] = [];
            ChestReroll[kind] = [];
        }

        Chest[ChestKind.EmptySlot] = new(0, 0, 0, 0);
        for (var arena = 1; arena <= MaxArenas; arena++)
            ChestDrop[ChestKind.EmptySlot][arena] = MetaChestDrop.Nothing;
    }

    static OrderedDictionary<TKey, TRow> Table<TKey, TRow>()
        where TKey : notnull => Register(new OrderedDictionary<TKey, TRow>());

    static GroupedTable<TGroup, TRow> Grouped<TGroup, TRow>()
        where TGroup : Enum => Register(new GroupedTable<TGroup, TRow>());

    static T Register<T>(T table)
        where T : IDictionary
    {
        Tables.Add(table);
        return table;
    }
}
