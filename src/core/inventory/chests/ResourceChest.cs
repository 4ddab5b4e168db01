namespace Velmora;

/// <summary>A chest in one of the player's slots, or the marker of an empty slot.</summary>
public sealed record ResourceChest
{
    static int lastUniq;

    /// <summary>Builds a chest with all its locks closed.</summary>
    /// <param name="kind">Which chest it is.</param>
    /// <param name="level">The arena whose drops it holds.</param>
    /// <param name="goal">Defaults to the number of locks, which is not the server's unit: see <see cref="Sealed"/>.</param>
    /// <param name="progression">In the unit of <paramref name="goal"/>.</param>
    /// <param name="uniq">0 draws a number that is unique within this process.</param>
    /// <param name="state">Not derived from the locks; the server decides it.</param>
    public ResourceChest(
        ChestKind kind,
        int level,
        int? goal = null,
        int progression = 0,
        int uniq = 0,
        ChestState state = ChestState.Locked
    )
    {
        (Kind, Level, State) = (kind, level, state);
        Info =
            Meta.Chest.GetValueOrDefault(kind)
            ?? throw new ArgumentException($"Wrong params for Meta.Chest: {kind}, {level}");
        Drop =
            Meta.FindChestDrop(kind, level)
            ?? throw new ArgumentException($"Wrong params for Meta.ChestDrop: {kind}, {level}");
        Uniq = uniq != 0 ? uniq : Interlocked.Increment(ref lastUniq);
        Unlock = new(new ChestLocks(Info.Locks)) { Goal = goal ?? Info.Locks, Progression = progression };
    }

    public int Uniq { get; }
    public ChestKind Kind { get; }
    public int Level { get; }
    public ChestState State { get; set; }
    public ChestUnlock Unlock { get; }
    public MetaChest Info { get; }
    public MetaChestDrop Drop { get; }

    public string Title => Texting.ChestTitle.Get($"{Kind}");

    public int Rerolls => Meta.GetChestRerolls(Kind, Level);

    public bool IsEmpty => Kind == ChestKind.EmptySlot;

    /// <summary>A chest as the server hands it out: its goal in the server's unit, and claimable if it has no locks.</summary>
    public static ResourceChest Sealed(ChestKind kind, int level, int uniq)
    {
        var chest = new ResourceChest(kind, level, uniq: uniq);
        chest.Unlock.Goal *= ChestUnlock.UnitsPerLock;
        chest.State = chest.Info.Locks > 0 ? ChestState.Locked : ChestState.CanClaim;
        return chest;
    }

    /// <summary>What clears a slot, since a merge never removes a chest. All such markers are equal.</summary>
    public static ResourceChest EmptySlot() => new(ChestKind.EmptySlot, level: 1, uniq: -1);

    /// <summary>Does what one key does: opens a lock and, around the prize lock, its neighbours too.</summary>
    /// <returns>False, with nothing changed, when the chest has no such closed lock.</returns>
    public bool OpenLock(int number)
    {
        if (!OpenAlone(number))
            return false;
        if (Unlock.HasPrizeLock && number == Unlock.PrizeLock)
            OpenNeighbours(number);
        if (Unlock.Locks.Locked == 0)
            State = ChestState.CanClaim;
        return true;
    }

    public override string ToString() =>
        $"{GetType()}, Uniq:{Uniq}, Level:{Level}, Kind:{Kind}, State:{State}, Unlock:{Unlock}";

    bool OpenAlone(int number)
    {
        if (!Unlock.Locks.GetValueOrDefault(number))
            return false;
        Unlock.Locks[number] = false;
        Unlock.Progression += ChestUnlock.UnitsPerLock;
        return true;
    }

    void OpenNeighbours(int number)
    {
        int perRow = Info.LocksPerRow;
        int column = (number - 1) % perRow;
        if (column > 0)
            OpenAlone(number - 1);
        if (column < perRow - 1)
            OpenAlone(number + 1);
        OpenAlone(number + perRow);
        OpenAlone(number - perRow);
    }
}
