namespace Velmora.Server;

/// <summary>
/// Tells the operator of writes that the disk refuses: a line when a kind of fault begins, a count at most once a minute
/// while it lasts, and a line when writes are stored again. A stack trace for every refused request would say nothing
/// more, and would itself fill what room is left.
/// </summary>
sealed class StorageTrouble(TimeProvider time, Action<string> log)
{
    static readonly TimeSpan BetweenCounts = TimeSpan.FromMinutes(1);

    readonly HashSet<StorageFault> begun = [];
    int refused;
    DateTimeOffset lastTold;

    /// <summary>Called by the one thread that writes.</summary>
    public void Refused(StorageFault fault, string message)
    {
        refused++;
        var now = time.GetUtcNow();
        if (begun.Add(fault))
        {
            lastTold = now;
            log($"Writes are refused from now on, as {Describe(fault)}: {message}");
        }
        else if (now - lastTold >= BetweenCounts)
        {
            lastTold = now;
            log($"Writes are still refused: {refused} since the trouble began.");
        }
    }

    public void Stored()
    {
        if (begun.Count == 0)
            return;
        log($"Writes are stored again; {refused} were refused meanwhile.");
        (refused, lastTold) = (0, default);
        begun.Clear();
    }

    static string Describe(StorageFault fault) =>
        fault switch
        {
            StorageFault.Full => "the disk is full",
            StorageFault.ReadOnly => "the data folder is read-only",
            StorageFault.HeldBack => "another connection holds the database",
            _ => "the disk fails",
        };
}
