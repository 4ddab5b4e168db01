using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>The crown chest, earned by completing one mission of each difficulty.</summary>
public sealed class MissionsPrizeChest : IInventoryResource
{
    public int Arena { get; private set; }

    /// <summary>True for each difficulty that has been done for this chest.</summary>
    public InventoryMap<MissionSlot, bool> Locks { get; } = [];
    public MetaChestDrop? Drop { get; private set; }

    /// <summary>False while the player waits for the next chest.</summary>
    public bool IsExists { get; private set; }

    /// <summary>Seconds until the next chest.</summary>
    public int NextChestTimeout { get; private set; }

    [MemberNotNullWhen(true, nameof(Drop))]
    public bool HasValue => Drop is not null;

    public bool CanClaim => Locks.Count > 0 && !Locks.ContainsValue(false);

    /// <summary>The gems that skip what is left of the wait, <paramref name="waited"/> seconds after the reply.</summary>
    public int NextChestPrice(int waited = 0) => Meta.Shop.MissionChestTimer.Cost(NextChestTimeout - waited);

    public void SetData(int arena, bool easy, bool medium, bool hard, bool exists = true, int nextChestTimeout = 0)
    {
        Drop =
            Meta.FindChestDrop(ChestKind.Crown, arena)
            ?? throw new ArgumentException($"Ivalid params for Missions Chest constructor Arena: {arena}");
        (Arena, IsExists, NextChestTimeout) = (arena, exists, nextChestTimeout);
        (Locks[MissionSlot.Easy], Locks[MissionSlot.Medium], Locks[MissionSlot.Hard]) = (easy, medium, hard);
    }

    public void Merge(MissionsPrizeChest sub)
    {
        if (!sub.HasValue)
            return;
        (Arena, Drop, IsExists, NextChestTimeout) = (sub.Arena, sub.Drop, sub.IsExists, sub.NextChestTimeout);
        Locks.ReplaceWith(sub.Locks);
    }

    /// <summary>Compares all but the countdown.</summary>
    public bool Same(MissionsPrizeChest other) =>
        (HasValue, Arena, IsExists) == (other.HasValue, other.Arena, other.IsExists) && Locks.Equals(other.Locks);

    public override bool Equals(object? obj) => obj is MissionsPrizeChest other && Same(other);

    public override int GetHashCode() => HashCode.Combine(Arena, IsExists);

    public override string ToString() =>
        $"{GetType()}; Arena: {Arena}, Locks [{Lock(MissionSlot.Easy)}, {Lock(MissionSlot.Medium)}, {Lock(MissionSlot.Hard)}], Exists: {IsExists}, Timeout: {NextChestTimeout}";

    string Lock(MissionSlot slot) => Locks.TryGetValue(slot, out var done) ? $"{done}" : "-";
}
