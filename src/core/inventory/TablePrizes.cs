namespace Velmora;

/// <summary>A number of one hero's cards.</summary>
public readonly record struct CardPending(int Id, int Cnt);

/// <summary>An avatar by its id; 0 is none.</summary>
public sealed record ResourceAvatar(int Id);

/// <summary>Boosters and the seconds that each still runs.</summary>
public sealed class InventoryBoosters : OrderedDictionary<BoosterKind, int>;

/// <summary>The body of a prize.</summary>
public interface IReward;

public sealed record RewardSimpleResource(SimpleResourceKind Kind, int Amount) : IReward;

public sealed record RewardBooster(BoosterKind Kind, int DurationSeconds) : IReward;

public sealed record RewardChest(int Level, ChestKind Kind) : IReward;

public sealed record RewardCardsPair(int MetaId) : IReward;

/// <summary>A prize that is promised but not yet claimed.</summary>
public abstract record ResourcesVoucher;

public sealed record GoldVoucher(int Quantity) : ResourcesVoucher;

public sealed record ColorVoucher(int Quantity) : ResourcesVoucher;

public sealed record CardVoucher(CardRarity Rarity, int Min, int Max) : ResourcesVoucher;

public sealed record ChestVoucher(int Level) : ResourcesVoucher;
