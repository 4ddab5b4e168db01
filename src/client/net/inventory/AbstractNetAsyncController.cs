namespace Velmora.Client;

/// <summary>
/// A queue of requests that nobody waits for. It sends the oldest, at most once a second and only while that disturbs
/// nothing, until it is answered or has failed too often. After a failure it waits longer each time, whichever request
/// is next, until one is answered.
/// </summary>
abstract class AbstractNetAsyncController : Component
{
    const double SecondsBetweenTries = 1;

    readonly Queue<Entry> queue = [];
    readonly Backoff backoff = new(first: SecondsBetweenTries);
    double lastTryTime = double.NegativeInfinity;
    double pause = SecondsBetweenTries;
    bool isLoading;

    /// <summary>For the requests of this queue, whose failures it counts.</summary>
    protected NetworkClient Carrier => field ??= NetworkController.CreateNetworkClient(OnFailure);

    protected virtual int MaxFatalErrors => 5;
    protected virtual int MaxRetries => 500;

    /// <summary>Leaves the connection to an online fight.</summary>
    protected virtual bool WaitsForFights => true;

    /// <summary>Begins each of its log lines.</summary>
    protected virtual string LogPrefix => "[AbstractNetAsyncController] ";

    /// <summary>Leaves each send and each answer out of the log.</summary>
    protected virtual bool IsSilent => false;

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
        if (isLoading && !IsSilent)
            Log.Warning($"{LogPrefix}removeCurrntOpFromQ {queue.Peek().Name} op");
        if (isLoading)
            queue.Dequeue();
        isLoading = false;
        backoff.Succeed();
        pause = SecondsBetweenTries;
    }

    protected override void OnUpdate()
    {
        if (!queue.TryPeek(out var entry) || MustWait)
            return;
        if (!IsSilent)
            Log.Warning($"{LogPrefix}runOp {entry.Name} op");
        (lastTryTime, isLoading) = (Clock.RealTime, true);
        entry.Tries++;
        entry.Send();
    }

    void OnFailure(NetworkFailure failure)
    {
        if (!isLoading)
            return;
        Log.Warning($"{LogPrefix}{failure.Callback}: {failure.Info?.MaintenanceTimer.ToString() ?? failure.Message}");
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
