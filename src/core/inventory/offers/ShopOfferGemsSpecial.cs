/*
 * Casts the offer's id to a GemsDealKind to find its deal, throwing during construction if there
 * is none, and reads the amount and texts from that deal.
 */
namespace Velmora;

/// <summary>A gem pack at a special rate.</summary>
public sealed class ShopOfferGemsSpecial(int id, int seconds, int uniqueId)
    : ShopExpirableOffer(ShopOfferKind.GemsSpecial, id, seconds, uniqueId)
{
    public MetaShopGemsDeal Info { get; } =
        Meta.ShopGemSpecialDeals.GetValueOrDefault((GemsDealKind)id)
        ?? throw new ArgumentException($"Wrong keys gems special Id: {id}");

    public GemsDealKind IdKind => (GemsDealKind)Id;
    public int Gems => Info.Gems;
    public string Title => Info.Title;
    public string Description => Info.Description;
}
