/*
 * Joins a design row, found by id, with the chest contents for an arena; construction throws if
 * either is missing.
 */
namespace Velmora;

/// <summary>A chest bundled with boosters.</summary>
public sealed class ShopOfferChestAndBoosters : ShopExpirableOffer
{
    public ShopOfferChestAndBoosters(int arena, int id, int seconds, int uniqueId)
        : base(ShopOfferKind.ChestAndBoosters, id, seconds, uniqueId)
    {
        Arena = arena;
        Info =
            Meta.ShopChestsWithBoosts.GetValueOrDefault(id)
            ?? throw new ArgumentException($"Meta not found for Chest and boosters : {id}");
        // Info must be set before this, because Chest reads the kind from it.
        ChestDrop =
            Meta.FindChestDrop(Chest, arena)
            ?? throw new ArgumentException($"Chest and boosters Chest Meta not found Chest:{Chest}, Arena: {arena}");
    }

    /// <summary>
    /// Enters the base class's equality, so the same row with another arena is a different offer.
    /// </summary>
    public int Arena { get; }
    public MetaShopChestAndBoosters Info { get; }
    public MetaChestDrop ChestDrop { get; }

    public ChestKind Chest => Info.Chest;
    public IReadOnlyDictionary<BoosterKind, MetaBooster> Boosts => Info.Boosts;

    public override string ToString() => $"<{base.ToString()}> Arena: {Arena}, Info:{Info}";
}
