/*
 * Casts the offer's id to a GoldDealKind to find its deal, and throws during construction if there
 * is none.
 */
namespace Velmora;

/// <summary>Gold for gems at a special rate.</summary>
public sealed class ShopOfferGoldSpecial(int id, int seconds, int uniqueId)
    : ShopExpirableOffer(ShopOfferKind.GoldSpecial, id, seconds, uniqueId)
{
    public MetaShopGoldDeal Info { get; } =
        Meta.ShopGoldSpecialDeals.GetValueOrDefault((GoldDealKind)id)
        ?? throw new ArgumentException($"Wrong keys gold special Kind: {(GoldDealKind)id}");

    /// <summary>
    /// The same cast as in the lookup, so this is the key of Info.
    /// </summary>
    public GoldDealKind IdKind => (GoldDealKind)Id;
    public int Gold => Info.Gold;
    public int PriceGems => Info.PriceGems;
    public string Title => Info.Title;
    public string Description => Info.Description;
}
