namespace Velmora;

/// <summary>What a rewarded video pays for.</summary>
public enum AdKind
{
    None = 0,
    ChestKey = 1,
    FightBonusColors = 2,
    FreeChest = 3,
    ShopCardsRefresh = 4,
    MysticHouseRefresh = 5,
    MissionRefresh = 6,
    GoldMineFillUp = 7,
}
