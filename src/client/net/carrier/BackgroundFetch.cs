namespace Velmora.Client;

/// <summary>
/// The pacing of a fetch that nobody waits for: one try at a time, only while nothing else needs the line, and after a
/// failure later each time. A try that has heard nothing for a while is given up and sent again.
/// </summary>
sealed class BackgroundFetch
{
    /// <summary>Real seconds after which a request that has heard nothing is given up and sent again.</summary>
    const double SecondsBeforeResend = 15;

    readonly Backoff backoff = new();
    double lastTryTime = double.NegativeInfinity;

    /// <summary>Real seconds from the last try to the next, once it has ended.</summary>
    double pause;
    bool isLoading;

    // A request ends by its time limit at the latest; the resend is for one whose end never comes all the same.
    public bool MustWait =>
        SinceLastTry < (isLoading ? SecondsBeforeResend : pause)
        || !PingController.Instance.HasConnection
        || GameController.Instance.IsGameStarted
        || NetworkController.Instance.IsSyncOpRunning;

    /// <summary>It has failed often enough in a row that the player must hear of it.</summary>
    public bool MustTell => backoff.MustTell;

    double SinceLastTry => Clock.RealTime - lastTryTime;

    /// <summary>Lets the next try go out at once; one that is still out is given its usual time all the same.</summary>
    public void Hurry() => pause = 0;

    /// <summary>The player asks for another try: it goes out at once, and the pauses start again from the shortest.</summary>
    public void Retry()
    {
        backoff.Succeed();
        Hurry();
    }

    /// <summary>Never two at once: a try that is given up is never heard of again.</summary>
    public void Begin(NetworkClient carrier)
    {
        if (isLoading)
            pause = backoff.Fail();
        carrier.AbandonPending();
        (lastTryTime, isLoading) = (Clock.RealTime, true);
    }

    /// <summary>The try that is out has been answered.</summary>
    public void Succeed()
    {
        (isLoading, pause) = (false, 0);
        backoff.Succeed();
    }

    /// <summary>The try that is out has been refused, or has failed: the next waits longer than the last.</summary>
    public void Fail()
    {
        if (!isLoading)
            return;
        isLoading = false;
        pause = backoff.Fail();
    }
}
