namespace Velmora;

/// <summary>A kind of chest: its grid of locks and its worth in gems.</summary>
public sealed record MetaChest(int Locks, int LocksPerRow, int GemsToUnlock, int GemsToBuy);
