namespace Velmora;

/// <summary>The rewarded videos on offer, each with the token that its claim must send back.</summary>
public sealed class InventoryAds : FlaggedMap<AdKind, int>
{
    public bool IsChestKey => ContainsKey(AdKind.ChestKey);
    public bool IsFightBonusColors => ContainsKey(AdKind.FightBonusColors);
    public bool IsFreeChest => ContainsKey(AdKind.FreeChest);
    public bool IsShopCardsRefresh => ContainsKey(AdKind.ShopCardsRefresh);
    public bool IsMysticHouseRefresh => ContainsKey(AdKind.MysticHouseRefresh);
    public bool IsMissionRefresh => ContainsKey(AdKind.MissionRefresh);
    public bool IsGoldMineFillUp => ContainsKey(AdKind.GoldMineFillUp);
}
