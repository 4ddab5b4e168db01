namespace Velmora;

/// <summary>An offer of a chest with up to two boosters.</summary>
public sealed record MetaShopChestAndBoosters(ChestKind Chest, OrderedDictionary<BoosterKind, MetaBooster> Boosts);
