namespace Velmora;

/// <summary>The house that converts one resource into another, and its deals of the day.</summary>
public sealed class InventoryMysticHouse : IInventoryResource
{
    public InventoryMap<MysticHouseSlot, MysticHouseDeal> Deals { get; } = [];

    /// <summary>Seconds until new deals.</summary>
    public int RefreshTimer { get; set; }

    /// <summary>Seconds that one conversion takes. Only a full load sets it; a merge leaves it alone.</summary>
    public int DealConvertingTime { get; set; }

    public bool HasUnclaimedDeals => Deals.Values.Any(deal => deal.IsConverting || (deal.CanClaim && !deal.IsClaimed));

    public int RefreshCost => Meta.Shop.MysticHouse.Cost(1);

    public bool HasValue => Deals.Count > 0;

    public void Merge(InventoryMysticHouse sub)
    {
        if (!sub.HasValue)
            return;
        RefreshTimer = sub.RefreshTimer;
        Deals.ReplaceWith(sub.Deals);
    }
}
