/*
 * Each value is also the lowest message code of its family, which InventoryExceptions.FamilyOf
 * relies on to sort codes into families.
 */
namespace Velmora;

/// <summary>The family of a refused inventory operation; the first byte of the refusal.</summary>
public enum InventoryError
{
    None = 0,
    Property = 1,
    Server500 = 5,
    PendingDropBlock = 6,
    Deck = 10,
    /// <summary>
    /// Covers 20 to 29, since Chests starts at 30; a new member at 25 would take over 25 to 29.
    /// </summary>
    LevelUpHero = 20,
    Chests = 30,
    LevelUpBase = 40,
    Fight = 50,
    ShopBuyGold = 60,
    ShopBuyChest = 65,
    ShopBuyCards = 70,
    MissionQuests = 120,
    MissionChest = 130,
    LevelUpMine = 140,
    Achievement = 150,
    MysticHouse = 160,
    Avatar = 170,
    Subscription = 177,
    ShopPiggyBank = 200,
    BattlePass = 205,
    AdClaim = 215,
    PendingDrop = 225,
    BattleChallengeJoin = 228,
    BattleChallengeReward = 235,
    TrophyRoad = 237,
    Emotions = 240,
    ShopBuyEmotion = 243,
}
