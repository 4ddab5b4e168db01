namespace Velmora;

/// <summary>More gems in every gem pack, for a time.</summary>
public sealed class ShopOfferGemsMultiplier(int id, int seconds, int uniqueId)
    : ShopExpirableOffer(ShopOfferKind.GemsMultiplier, id, seconds, uniqueId)
{
    public MetaShopGemsMultiplier Info { get; } =
        Meta.ShopGemsMultipliers.GetValueOrDefault(id)
        ?? throw new ArgumentException($"Wrong id for gems multiplier: {id}");

    public int Percents => Info.Percents;

    /// <summary>What comes on top: <see cref="Percents"/> is the total.</summary>
    public int BonusPercent => Percents - 100;

    /// <summary>The gems that this offer adds to a pack, rounded down.</summary>
    public int XGems(MetaShopGemsDeal deal) => deal.Gems * BonusPercent / 100;
}
