/*
 * Keeps four maps keyed by subscription kind. Merge swaps all four together, so prizes, offers and
 * their countdowns come from one source, and Same compares them entry by entry.
 */
namespace Velmora;

/// <summary>The subscriptions whose prizes the player gets and those on offer, with their countdowns in seconds.</summary>
public sealed class InventorySubscriptions : IInventoryResource
{
    /// <summary>The part is carried, even if it has no entries.</summary>
    public bool DataFlag { get; set; }
    public InventoryMap<SubscriptionKind, MetaSubscriptionPrize> Prizes { get; } = [];
    public InventoryMap<SubscriptionKind, MetaSubscriptionPrize> Offers { get; } = [];
    public InventoryMap<SubscriptionKind, int> PrizeNextSeconds { get; } = [];
    public InventoryMap<SubscriptionKind, int> OfferNextSeconds { get; } = [];

    public bool HasPrizes => Prizes.Count > 0;
    public bool HasOffers => Offers.Count > 0;
    public bool HasValue => DataFlag || HasPrizes || HasOffers;

    public void Merge(InventorySubscriptions sub)
    {
        // A part with no entries and no flag changes nothing here, while an equally empty one with
        // DataFlag set goes on to replace the maps.
        if (!sub.HasValue)
            return;
        DataFlag = sub.DataFlag;
        Prizes.ReplaceWith(sub.Prizes);
        Offers.ReplaceWith(sub.Offers);
        PrizeNextSeconds.ReplaceWith(sub.PrizeNextSeconds);
        OfferNextSeconds.ReplaceWith(sub.OfferNextSeconds);
    }

    /// <summary>
    /// Countdowns count, so a difference of one second makes two states differ; DataFlag matters
    /// only through HasValue.
    /// </summary>
    public bool Same(InventorySubscriptions other) =>
        HasValue == other.HasValue
        && Prizes.Equals(other.Prizes)
        && Offers.Equals(other.Offers)
        && PrizeNextSeconds.Equals(other.PrizeNextSeconds)
        && OfferNextSeconds.Equals(other.OfferNextSeconds);
}
