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

    /// <summary>The gems that this offer adds to a pack, to the nearest whole gem, a half to the even one.</summary>
    public int XGems(MetaShopGemsDeal deal) =>
        (int)Math.Round(deal.Gems * BonusPercent / 100.0, MidpointRounding.ToEven);
}
