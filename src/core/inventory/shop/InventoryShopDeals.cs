namespace Velmora;

/// <summary>The standing shop. The server picks the cards and stickers; everything else comes from the tables.</summary>
public sealed class InventoryShopDeals : IInventoryResource
{
    /// <summary>The arena at which the chest deals were built. A merge takes the deals but leaves this alone.</summary>
    public int Arena { get; private set; } = 1;

    public IReadOnlyDictionary<GoldDealKind, MetaShopGoldDeal> Gold => Meta.ShopGoldDeals;
    public IReadOnlyDictionary<GemsDealKind, MetaShopGemsDeal> Gems => Meta.ShopGemDeals;
    public InventoryMap<ChestDealKind, ShopChestDeal> Chests { get; private set; } = [];
    public InventoryMap<CardDealKind, ShopCardsDeal> Cards { get; private set; } = [];

    /// <summary>The cards that a fortune chest may hold.</summary>
    public CardsDictionary FortuneCards { get; private set; } = [];
    public InventoryMap<EmotionDealSlot, ShopEmotionDeal> Emotions { get; private set; } = [];

    public bool HasValue { get; private set; }

    /// <summary>Stocks every chest deal of the table at this arena, and marks the part as carried.</summary>
    public void UpdateChests(int arena)
    {
        (Arena, HasValue) = (arena, true);
        foreach (var slot in Meta.ShopChestDeals.Keys)
            Chests[slot] = new(slot, arena);
    }

    public void Merge(InventoryShopDeals sub)
    {
        if (!sub.HasValue)
            return;
        HasValue = true;
        (Chests, Cards, FortuneCards, Emotions) = (sub.Chests, sub.Cards, sub.FortuneCards, sub.Emotions);
    }

    public bool Same(InventoryShopDeals other) =>
        Cards.Equals(other.Cards) && FortuneCards.Equals(other.FortuneCards) && Emotions.Equals(other.Emotions);
}
