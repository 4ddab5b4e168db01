namespace Velmora;

/// <summary>Prices in gems what is missing of a cost in gold and colours, which is how gems stand in for them.</summary>
public static class Shortfall
{
    /// <summary>The gold and each colour are rounded up by themselves, so a little of each costs a block of each.</summary>
    /// <param name="ownedColor">Asked only for the colours that the cost names.</param>
    public static int Gems(int gold, ResourceColors colors, int ownedGold, Func<CardColor, int> ownedColor) =>
        Meta.Shop.Gold.Cost(gold - ownedGold)
        + ResourceColors.AllColors.Sum(color =>
            colors[color] is int needed ? Meta.Shop.Color.Cost(needed - ownedColor(color)) : 0
        );

    /// <summary>The inventory must carry the gold, and each colour that the cost names.</summary>
    public static int GemsFor(this Inventory inventory, int gold, ResourceColors colors) =>
        Gems(gold, colors, inventory.Gold!.Value, color => inventory.Colors[color]!.Value);
}
