namespace Velmora.Client;

/// <summary>
/// The pacing of a fetch that nobody waits for: one try at a time, and only while nothing else needs the line. A try
/// that has heard nothing for a while is given up and sent again.
/// </summary>
/// <param name="secondsBetweenTries">Real seconds from the start of one try to the next, however the first ended.</param>
sealed class BackgroundFetch(double secondsBetweenTries = 0)
{
    /// <summary>Real seconds after which a request that has heard nothing is given up and sent again.</summary>
    const double SecondsBeforeResend = 15;

    double lastTryTime;
    bool isLoading;

    // A request ends by its time limit at the latest; the resend is for one whose end never comes all the same.
    public bool MustWait =>
        (isLoading && SinceLastTry < SecondsBeforeResend)
        || SinceLastTry < secondsBetweenTries
        || !PingController.Instance.HasConnection
        || GameController.Instance.IsGameStarted
        || NetworkController.Instance.IsSyncOpRunning;

    double SinceLastTry => Clock.RealTime - lastTryTime;

    /// <summary>Lets the next try go out at once; one that is still out is given its usual time all the same.</summary>
    public void Hurry() => lastTryTime = Clock.RealTime - secondsBetweenTries;

    /// <summary>Never two at once: a try that is given up is never heard of again.</summary>
    public void Begin(NetworkClient carrier)
    {
        carrier.AbandonPending();
        (lastTryTime, isLoading) = (Clock.RealTime, true);
    }

    /// <summary>The try that is out has been answered, refused, or has failed.</summary>
    public void End() => isLoading = false;
}
