namespace Velmora;

/// <summary>Cards of one hero, sold for gold.</summary>
public sealed record ShopCardsDeal(
    int HeroId,
    int Quantity,
    CardDealStatus Status,
    CardDealDenyReason DenyReason = CardDealDenyReason.None
)
{
    public MetaHero Info { get; } =
        Meta.Hero.TryGetValue(HeroId, out var hero)
            ? hero
            : throw new ArgumentException($"Wrong hero Id has been used for card deal: {HeroId}");

    public int PriceGold => Meta.ShopCardCostGold[Info.Rarity] * Quantity;

    public bool IsAvailable => Status == CardDealStatus.Available;
    public bool IsClaimed => Status == CardDealStatus.Purchased;
    public bool IsDenied => Status == CardDealStatus.Denied;

    /// <summary>Tells the player why the deal cannot be bought; empty when it can.</summary>
    public string UnavailableMessage =>
        IsDenied
            ? Texting.Format(Texts.CardDeniedReason.CardDeniedTillArenaX, DenyReason - CardDealDenyReason.sysArenas)
        : IsClaimed ? Texting.Get(Texts.CardDeniedReason.CardPurchased)
        : "";

    (int, int, CardDealStatus) Identity => (HeroId, Quantity, Status);

    // The reason only explains the status.
    public bool Equals(ShopCardsDeal? other) => Identity == other?.Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    // The type's name runs straight into the figures.
    public override string ToString() =>
        $"{GetType()}Hero: {HeroId}, Cnt: {Quantity}, Status: {Status}, DenyReason: {DenyReason}";
}
