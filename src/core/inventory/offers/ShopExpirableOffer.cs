namespace Velmora;

/// <summary>An offer that lasts a limited time. Its <see cref="Kind"/> says which view reaches what it sells.</summary>
public class ShopExpirableOffer(ShopOfferKind kind, int id, int seconds, int uniqueId)
{
    public ShopOfferKind Kind { get; } = kind;

    /// <summary>The key of the offer's design row.</summary>
    public int Id { get; } = id;

    /// <summary>Tells this offer from an earlier one of the same row.</summary>
    public int UniqueId { get; } = uniqueId;

    /// <summary>Seconds left when it was received.</summary>
    public int ExpireSeconds { get; } = Math.Max(0, seconds);

    public bool IsAvailable => ExpireSeconds > 0;

    // Each view is a cast, so asking an offer for a kind that it is not fails at once.
    public ShopOfferArenaPack AsArenaPack => (ShopOfferArenaPack)this;
    public ShopOfferGemsSpecial AsGemsSpecial => (ShopOfferGemsSpecial)this;
    public ShopOfferGoldSpecial AsGoldSpecial => (ShopOfferGoldSpecial)this;
    public ShopOfferBooster AsBooster => (ShopOfferBooster)this;
    public ShopOfferGemsMultiplier AsGemsMultiplier => (ShopOfferGemsMultiplier)this;
    public ShopOfferChestAndBoosters AsChestAndBoosters => (ShopOfferChestAndBoosters)this;

    // An arena's pack is the same pack for as long as it lasts; other offers are told apart by their terms, and a
    // chest's by the arena whose contents it holds.
    (ShopOfferKind, int, int, int?) Identity =>
        (
            Kind,
            Id,
            Kind == ShopOfferKind.ArenaPack ? UniqueId : ExpireSeconds,
            (this as ShopOfferChestAndBoosters)?.Arena
        );

    public override bool Equals(object? obj) => obj is ShopExpirableOffer other && Identity == other.Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    public override string ToString() => $"{GetType()}, Expire: {ExpireSeconds}, Id: {Id}, UniquieId: {UniqueId}";
}
