namespace Velmora;

/// <summary>The time-limited offers. Every reply is expected to carry them, so one that does not empties them.</summary>
public sealed class InventoryShopOffers : InventoryMap<ShopOfferSlot, ShopExpirableOffer>, IInventoryResource
{
    /// <summary>The level of the chests on offer.</summary>
    public int Arena { get; set; } = 1;

    public ShopExpirableOffer? Slot1 => this.GetValueOrDefault(ShopOfferSlot.Slot1);
    public ShopExpirableOffer? Slot2 => this.GetValueOrDefault(ShopOfferSlot.Slot2);

    public bool HasValue => true;

    /// <summary>Builds the offer class of a kind; a kind that this client does not know gives a plain offer.</summary>
    public ShopExpirableOffer Create(ShopOfferKind kind, int id, int seconds, int uniqueId) =>
        kind switch
        {
            ShopOfferKind.ArenaPack => new ShopOfferArenaPack(id, seconds, uniqueId),
            ShopOfferKind.GemsSpecial => new ShopOfferGemsSpecial(id, seconds, uniqueId),
            ShopOfferKind.Booster => new ShopOfferBooster(id, seconds, uniqueId),
            ShopOfferKind.ChestAndBoosters => new ShopOfferChestAndBoosters(Arena, id, seconds, uniqueId),
            ShopOfferKind.GoldSpecial => new ShopOfferGoldSpecial(id, seconds, uniqueId),
            ShopOfferKind.GemsMultiplier => new ShopOfferGemsMultiplier(id, seconds, uniqueId),
            _ => new ShopExpirableOffer(ShopOfferKind.None, id, seconds, uniqueId),
        };

    public void Merge(InventoryShopOffers sub)
    {
        Arena = sub.Arena;
        ReplaceWith(sub);
    }
}
