namespace Velmora;

/// <summary>The pack offered on reaching an arena.</summary>
public sealed class ShopOfferArenaPack(int arena, int seconds, int uniqueId)
    : ShopExpirableOffer(ShopOfferKind.ArenaPack, arena, seconds, uniqueId)
{
    /// <summary>Null when the offer names no arena.</summary>
    public MetaShopArenaPack? Info { get; } =
        arena <= 0
            ? null
            : Meta.ShopArenaPacks.GetValueOrDefault(arena)
                ?? throw new ArgumentException($"Wrong keys for arena pack constructor Arena: {arena}");

    public int Arena => Info?.Arena ?? 0;

    public override string ToString() => $"Arena: {Arena}, {base.ToString()}";
}
