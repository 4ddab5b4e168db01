/*
 * Sizes and shows a chest's locks and plays their opening. Init comes first: it works out the cell
 * size, replaces the keyholes and shows their state. After the chest has changed, ShowOpened
 * compares what the keyholes showed with the new state and springs those that differ. Taps go from
 * each keyhole straight to onTap, and the grid itself opens nothing.
 */
namespace Velmora.Client;

/// <summary>A chest's locks on a plate of its colour, in the rows by which a prize lock finds its neighbours.</summary>
sealed class LockGrid(Action<int> onTap) : Component
{
    const float LargestLock = 250;
    const float Tallest = 760;
    const float Margin = Space.Medium;

    readonly Picture plate = Kit.Panel();
    readonly Node holder = new();
    readonly Node prizeEffect = new();
    Keyhole[] keyholes = [];

    /// <summary>
    /// The lowest-numbered shut lock, or null when all are open or Init has not run.
    /// </summary>
    public Keyhole? FirstLocked => Array.Find(keyholes, keyhole => keyhole.IsLocked);

    public void Init(ResourceChest chest)
    {
        int count = chest.Unlock.Locks.Count;
        // At least one column, since the next lines divide by it.
        int columns = Math.Max(1, chest.Info.LocksPerRow);
        // Rounds up: 10 locks at 4 per row give 13 / 4 = 3 rows. No locks still give one row, so
        // the division by rows holds.
        int rows = Math.Max(1, (count + columns - 1) / columns);
        float width = (Sizes.PopupContent - 2 * Margin) / columns;
        // The tightest limit wins: four rows allow 760 / 4 = 190, below the largest 250, unless a
        // column is narrower still.
        float side = MathF.Min(LargestLock, MathF.Min(width, Tallest / rows));
        // Locks are numbered from 1, so lock n sits at index n - 1.
        keyholes = [.. Enumerable.Range(1, count).Select(number => new Keyhole(number, side - Space.Tiny, onTap))];

        // Init may run again for another chest, so the earlier cells are removed first.
        holder.DestroyChildren();
        // Cells may be up to 1.3 times as wide as high, 247 for a side of 190, but no wider than
        // their column.
        holder
            .Add(new Grid(columns, new(MathF.Min(width, side * 1.3f), side)))
            .Holding([.. keyholes.Select(keyhole => keyhole.Node)]);
        plate.Sized(Sizes.PopupContent, rows * side + 2 * Margin).Sprite = Kit.Skin("panel", ToneOf(chest.Kind));
        foreach (var keyhole in keyholes)
            keyhole.Show(chest.Unlock);
    }

    /// <summary>Follows the chest, and springs the locks that have opened since it last did.</summary>
    public void ShowOpened(ResourceChest chest, int? tapped = null)
    {
        // Must be a finished array: Show below changes IsLocked, and a lazy query would then miss
        // the very locks that opened.
        Keyhole[] shut = [.. keyholes.Where(keyhole => keyhole.IsLocked)];
        foreach (var keyhole in keyholes)
            keyhole.Show(chest.Unlock);
        Keyhole[] opened = [.. shut.Where(keyhole => !keyhole.IsLocked)];
        foreach (var keyhole in opened)
            keyhole.Spring();

        if (opened.Length > 0)
            SfxController.PlaySound(
                opened.Length > 1 ? SfxController.multikeyLockOpenClip : SfxController.keyLockOpenClip
            );
        // The large burst is for a tap that opened several locks at once, and it starts from the
        // tapped one. Without a tapped number the locks only spring.
        if (opened.Length > 1 && tapped is { } number)
        {
            prizeEffect.WorldPosition = keyholes[number - 1].Node.WorldPosition;
            LootEffects.Burst(
                prizeEffect,
                LootEffects.Ring(Tone.Yellow, 1100),
                LootEffects.Sparks(Tone.Yellow, 420, 30)
            );
        }
    }

    /// <summary>
    /// prizeEffect sits beside holder, not in it, so it survives when Init clears the old cells.
    /// </summary>
    protected override Node Layout() => plate.Named(nameof(LockGrid)).Holding(holder, prizeEffect);

    static Tone ToneOf(ChestKind kind) =>
        kind switch
        {
            ChestKind.Silver => Tone.Steel,
            ChestKind.Golden or ChestKind.Legendary => Tone.Yellow,
            ChestKind.Giant => Tone.Red,
            ChestKind.Supermagic => Tone.Blue,
            _ => Tone.Violet,
        };
}
