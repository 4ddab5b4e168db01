namespace Velmora;

/// <summary>A chest's locks, numbered from 1 row by row; true means still locked.</summary>
public sealed class ChestLocks : InventoryMap<int, bool>
{
    const int PrizeBit = 1 << 30;

    public ChestLocks(int count)
    {
        for (var number = 1; number <= count; number++)
            this[number] = true;
    }

    public bool HasPrizeLock { get; set; }

    public int Locked => Values.Count(locked => locked);

    public int Unlocked => Count - Locked;

    /// <summary>Packs the locks for the wire: bit k is lock k, and bit 30 says that one hides a prize.</summary>
    public int ToInt() =>
        this.Where(entry => entry.Value).Aggregate(HasPrizeLock ? PrizeBit : 0, (bits, entry) => bits | 1 << entry.Key);

    /// <summary>Unpacks <see cref="ToInt"/>; bits of locks that this chest does not have are ignored.</summary>
    /// <remarks>A chest without locks keeps what it knew of its prize.</remarks>
    public void FromInt(int packed)
    {
        if (Count == 0)
            return;
        HasPrizeLock = (packed & PrizeBit) != 0;
        for (var number = 1; number <= Count; number++)
            this[number] = (packed & ~PrizeBit & 1 << number) != 0;
    }

    public override string ToString() => $"[ChestLocks: Locked={Locked}, Unlocked={Unlocked}]";
}
