namespace Velmora.Client;

/// <summary>
/// Countdowns run on elapsed time, which neither a clock set by hand nor a sleep of the computer moves. Where the
/// computer's clock or the server's parts from elapsed time, the server's deadlines may have moved, and the inventory is
/// loaded again: once for each such parting, and later after each of them while they keep coming.
/// </summary>
sealed class ClockWatch : Component
{
    /// <summary>How far, in seconds, a clock may part from elapsed time before it is believed.</summary>
    public const double Tolerance = 5;

    /// <summary>Seconds without a parting after which the next one reloads at once again.</summary>
    const double QuietSeconds = 60;

    readonly Backoff backoff = new(first: 5, ceiling: 60);
    TimeSpan? wallAhead;
    double? serverAhead;
    double lastReload = double.NegativeInfinity;
    double pause;
    bool isReloadDue;

    /// <summary>Takes the server's clock from an answer that has just come, in Unix milliseconds; 0 when it said none.</summary>
    public void HearServerTime(long unixMilliseconds)
    {
        if (unixMilliseconds <= 0)
            return;
        double ahead = unixMilliseconds / 1000.0 - Clock.RealTime;
        if (serverAhead is { } before && Math.Abs(ahead - before) > Tolerance)
            Parted($"the server's clock moved {ahead - before:0}s");
        serverAhead = ahead;
    }

    protected override void OnUpdate()
    {
        var ahead = Clock.UtcNow - Clock.SteadyNow;
        if (wallAhead is { } before && Math.Abs((ahead - before).TotalSeconds) > Tolerance)
            Parted($"the computer's clock moved {(ahead - before).TotalSeconds:0}s");
        wallAhead = ahead;

        double since = Clock.RealTime - lastReload;
        if (isReloadDue && since >= pause)
            Reload();
        else if (!isReloadDue && since > QuietSeconds)
            backoff.Succeed();
    }

    void Parted(string how)
    {
        Log.Warning($"[ClockWatch] {how}: the inventory is loaded again");
        isReloadDue = true;
        if (Clock.RealTime - lastReload >= pause)
            Reload();
    }

    void Reload()
    {
        (isReloadDue, lastReload, pause) = (false, Clock.RealTime, backoff.Fail());
        MetaController.Instance.LoadInventory();
    }
}
