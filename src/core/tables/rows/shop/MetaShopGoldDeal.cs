/*
 * Keys a gold offer's texts by its text key, not by its amounts.
 */
namespace Velmora;

/// <summary>Gold for gems.</summary>
public sealed record MetaShopGoldDeal(int Gold, int PriceGems, string TextKey)
{
    public string Title => Texting.Get(TextKey, Texts.GoldDealTitle.AreaPrefix);
    /// <summary>
    /// A key without a text gives an empty string.
    /// </summary>
    public string Description => Texting.Areas[Texts.GoldDealDescription.AreaPrefix].GetOrEmpty(TextKey);
}
