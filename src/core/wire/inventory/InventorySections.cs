namespace Velmora;

/// <summary>A choice of the sections in which an inventory travels. Each is sent whole.</summary>
[Flags]
public enum InventorySections
{
    None = 0,
    Gold = 1 << 0,
    Gems = 1 << 1,
    Colors = 1 << 2,
    ChestKeys = 1 << 3,
    Timers = 1 << 4,
    Battle = 1 << 5,
    Base = 1 << 6,
    Cards = 1 << 7,
    Heroes = 1 << 8,
    Deck = 1 << 9,
    Chests = 1 << 10,
    Monthly = 1 << 11,
    ShopDeals = 1 << 12,

    /// <summary>The missions and their chest.</summary>
    Missions = 1 << 13,
    GoldMine = 1 << 14,
    AchievementsList = 1 << 15,
    MysticHouse = 1 << 16,
    Avatars = 1 << 17,
    Subscriptions = 1 << 18,
    Boosts = 1 << 19,
    PiggyBank = 1 << 20,
    BattlePass = 1 << 21,
    Ads = 1 << 22,
    Offers = 1 << 23,
    PendingDrop = 1 << 24,
    OneTimeRewards = 1 << 25,
    BattleChallenges = 1 << 26,
    TrophyRoad = 1 << 27,
    Emotions = 1 << 28,
    All = (1 << 29) - 1,

    /// <summary>The sections that a merge empties when a reply leaves them out.</summary>
    EveryReply = Offers | PendingDrop | OneTimeRewards,
}
