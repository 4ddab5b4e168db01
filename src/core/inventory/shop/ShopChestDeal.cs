namespace Velmora;

/// <summary>A chest sold for gems, with the contents that it has at one arena.</summary>
public sealed class ShopChestDeal
{
    public ShopChestDeal(ChestDealKind slot, int level)
    {
        Level = level;
        Info = Meta.ShopChestDeals[slot];
        Drop =
            Meta.FindChestDrop(Info.Kind, level)
            ?? throw new ArgumentException($"Chest update params are invalid. Key:{slot}, Level:{level}");
    }

    public int Level { get; }
    public MetaShopChestDeal Info { get; }
    public MetaChestDrop Drop { get; }

    public ChestKind Kind => Info.Kind;
    public int PriceGems => Info.PriceGems;
    public int Rerolls => Meta.GetChestRerolls(Kind, Level);
    public string Title => Info.Title;
}
