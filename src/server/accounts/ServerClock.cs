namespace Velmora.Server;

/// <summary>
/// Reads the time for the accounts, and watches the wall clock against the elapsed clock, which no hand moves: where the
/// wall clock falls behind the furthest that it has run ahead of elapsed time, it has been set back by that much.
/// </summary>
sealed class ServerClock(TimeProvider time)
{
    readonly Guid run = Guid.NewGuid();
    readonly DateTimeOffset startedAt = time.GetUtcNow();
    readonly long started = time.GetTimestamp();
    readonly Lock gate = new();

    /// <summary>The most that the wall clock has read beyond the elapsed time since the start.</summary>
    TimeSpan furthest;

    public ClockReading Read()
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            var ahead = now - startedAt - time.GetElapsedTime(started);
            if (ahead > furthest)
                furthest = ahead;
            return new(now, run, furthest - ahead);
        }
    }
}
