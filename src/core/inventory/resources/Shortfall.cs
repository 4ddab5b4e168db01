namespace Velmora;

/// <summary>Prices in gems what an inventory lacks of a cost. The inventory must carry the resource.</summary>
public static class Shortfall
{
    public static int GemsForGold(this Inventory inventory, int needed) =>
        Meta.Shop.Gold.Cost(needed - inventory.Gold!.Value);

    public static int GemsForColor(this Inventory inventory, CardColor color, int needed) =>
        Meta.Shop.Color.Cost(needed - inventory.Colors[color]!.Value);
}
