namespace Velmora.Server;

/// <summary>Finds the sections of the inventory that an operation changed, by their bytes before and after.</summary>
static class ChangedSections
{
    const int RunLength = 5;

    /// <summary>
    /// Every section served, in runs of neighbours. An encoding costs a few kilobytes however little it holds, so a
    /// run is compared whole first, and its sections one by one only if it differs.
    /// </summary>
    static readonly InventorySections[][] Runs =
    [
        .. Enum.GetValues<InventorySections>()
            .Where(section => int.IsPow2((int)section) && InventoryApi.Served.HasFlag(section))
            .Chunk(RunLength),
    ];

    /// <summary>
    /// The sections whose bytes differ. Timers travel with whatever a client schedules its reminders from.
    /// </summary>
    /// <remarks>
    /// A run's bytes are the items of its sections, each of which a reader tells from the next, so a run that encodes
    /// the same holds no section that changed.
    /// </remarks>
    public static InventorySections Between(Inventory before, Inventory after)
    {
        var changed = InventorySections.None;
        foreach (var run in Runs.Where(run => Differ(Together(run))))
            changed |= Together(run.Where(section => Differ(section)));
        const InventorySections Timed =
            InventorySections.ChestKeys
            | InventorySections.Chests
            | InventorySections.Offers
            | InventorySections.PiggyBank;
        return (changed & Timed) == 0 ? changed : changed | InventorySections.Timers;

        bool Differ(InventorySections sections) =>
            !before.GetBytes(sections).AsSpan().SequenceEqual(after.GetBytes(sections));
    }

    static InventorySections Together(IEnumerable<InventorySections> sections) =>
        sections.Aggregate(InventorySections.None, (all, next) => all | next);
}
