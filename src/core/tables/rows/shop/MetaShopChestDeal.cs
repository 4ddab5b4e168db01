namespace Velmora;

/// <summary>A chest for gems.</summary>
public sealed record MetaShopChestDeal(ChestKind Kind, int PriceGems)
{
    public string Title => Texting.ChestTitle.Get($"{Kind}");
}
