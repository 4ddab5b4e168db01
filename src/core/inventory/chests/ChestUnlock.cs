namespace Velmora;

/// <summary>How far a chest's locks have been opened.</summary>
public sealed record ChestUnlock(ChestLocks Locks)
{
    /// <summary>The server counts <see cref="Goal"/> and <see cref="Progression"/> in this many units a lock.</summary>
    public const int UnitsPerLock = 100;

    public int Goal { get; set; }
    public int Progression { get; set; }

    /// <summary>The lock that also opens its neighbours, if <see cref="HasPrizeLock"/>.</summary>
    public int PrizeLock { get; set; }

    public bool HasPrizeLock
    {
        get => Locks.HasPrizeLock;
        set => Locks.HasPrizeLock = value;
    }

    // Lock by lock, since the packed form cannot tell an open lock from one that the chest does not have.
    public bool Equals(ChestUnlock? other) =>
        other is not null && Identity == other.Identity && Locks.Equals(other.Locks);

    public override int GetHashCode() => Identity.GetHashCode();

    public override string ToString() => $"{Progression}/{Goal}, {HasPrizeLock}, Locks:{Locks}, Prize:{PrizeLock}";

    (int, int, int, bool) Identity => (Goal, Progression, PrizeLock, HasPrizeLock);
}
