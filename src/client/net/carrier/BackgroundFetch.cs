namespace Velmora.Client;

/// <summary>
/// The pacing of a fetch that nobody waits for: one try at a time, and only while nothing else needs the line. A try
/// that has heard nothing for a while is given up and sent again, and tries that fail wait longer each time.
/// </summary>
/// <param name="secondsBetweenTries">Real seconds from the start of one try to the next, however the first ended.</param>
sealed class BackgroundFetch(double secondsBetweenTries = 0)
{
    /// <summary>Real seconds after which a request that has heard nothing is given up and sent again.</summary>
    const double SecondsBeforeResend = 15;

    readonly Backoff backoff = new();
    readonly double shortest = secondsBetweenTries;
    double pause;
    double lastTryTime;
    bool isLoading;

    // A request ends by its time limit at the latest; the resend is for one whose end never comes all the same.
    public bool MustWait =>
        (isLoading && SinceLastTry < SecondsBeforeResend)
        || SinceLastTry < Math.Max(shortest, pause)
        || !PingController.Instance.HasConnection
        || GameController.Instance.IsGameStarted
        || NetworkController.Instance.IsSyncOpRunning;

    double SinceLastTry => Clock.RealTime - lastTryTime;

    /// <summary>
    /// Lets the next try go out at once, unless tries have been failing; one that is still out is given its usual time
    /// all the same.
    /// </summary>
    public void Hurry()
    {
        if (backoff.Failures == 0)
            lastTryTime = Clock.RealTime - shortest;
    }

    /// <summary>Never two at once: a try that is given up is never heard of again.</summary>
    public void Begin(NetworkClient carrier)
    {
        carrier.AbandonPending();
        (lastTryTime, isLoading) = (Clock.RealTime, true);
    }

    /// <summary>The try that is out has been answered or refused.</summary>
    public void End()
    {
        isLoading = false;
        backoff.Succeed();
        pause = 0;
    }

    /// <summary>The try that is out has failed: the next waits longer than the last.</summary>
    public void Fail()
    {
        isLoading = false;
        pause = backoff.Fail();
    }
}
