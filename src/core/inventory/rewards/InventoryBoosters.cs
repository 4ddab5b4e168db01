namespace Velmora;

/// <summary>Boosters and their seconds: those left when they are running, their whole length when they are a prize.</summary>
public sealed class InventoryBoosters : FlaggedMap<BoosterKind, int>;
