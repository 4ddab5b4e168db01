namespace Velmora.Client;

/// <summary>
/// A queue of requests that nobody waits for. It sends the oldest, at most once a second and only while that disturbs
/// nothing, until it is answered or has failed too often. After a failure it waits longer each time, until an answer.
/// </summary>
abstract class AbstractNetAsyncController : Component
{
    const double SecondsBetweenTries = 1;

    readonly Queue<Entry> queue = [];
    readonly Backoff backoff = new(SecondsBetweenTries);
    double pause = SecondsBetweenTries;
    double lastTryTime = double.NegativeInfinity;
    bool isLoading;

    /// <summary>For the requests of this queue, whose failures it counts.</summary>
    protected NetworkClient Carrier => field ??= NetworkController.CreateNetworkClient(OnFailure);

    protected virtual int MaxFatalErrors => 5;
    protected virtual int MaxRetries => 500;

    /// <summary>Leaves the connection to an online fight.</summary>
    protected virtual bool WaitsForFights => true;

    protected bool IsQueueEmpty => queue.Count == 0;

    bool MustWait =>
        isLoading
        || Clock.RealTime - lastTryTime < pause
        || !PingController.Instance.HasConnection
        || (WaitsForFights && GameController.Instance is { IsGameStarted: true, offlineGame: false })
        || NetworkController.Instance.IsSyncOpRunning
        || PlayerNetController.Instance.isInMaintenance;

    public void StopAll()
    {
        isLoading = false;
        queue.Clear();
        Carrier.AbandonPending();
    }

    protected void Enqueue(string name, Action send) => queue.Enqueue(new(name, send));

    /// <summary>The request that is out has been answered or refused.</summary>
    protected void FinishCurrent()
    {
        backoff.Succeed();
        pause = SecondsBetweenTries;
        if (isLoading)
            queue.Dequeue();
        isLoading = false;
    }

    protected override void OnUpdate()
    {
        if (!queue.TryPeek(out var entry) || MustWait)
            return;
        (lastTryTime, isLoading) = (Clock.RealTime, true);
        entry.Tries++;
        entry.Send();
    }

    void OnFailure(NetworkFailure failure)
    {
        if (!isLoading)
            return;
        isLoading = false;
        pause = backoff.Fail();
        var entry = queue.Peek();
        if (failure.IsFatal)
            entry.FatalErrors++;
        if (entry.FatalErrors > MaxFatalErrors || entry.Tries > MaxRetries)
            Log.Warning($"Gave up on {queue.Dequeue().Name}");
    }

    sealed record Entry(string Name, Action Send)
    {
        public int Tries { get; set; }
        public int FatalErrors { get; set; }
    }
}
