namespace Velmora.Client;

/// <summary>Fetches the server's status record beside the sync runner, asking until one has come.</summary>
sealed class GetServerInfoAsyncController : Component
{
    /// <summary>Real seconds after which a request that has heard nothing is given up and sent again.</summary>
    const double SecondsBeforeResend = 15;

    bool needsUpdate;
    bool isLoading;
    double lastTryTime;

    NetworkClient Carrier => field ??= NetworkController.CreateNetworkClient(_ => isLoading = false);

    PlayerClient Client => field ??= new(Carrier, (_, _) => isLoading = false);

    // A request ends by its time limit at the latest; the resend is for one whose end never comes all the same.
    bool MustWait =>
        (isLoading && Clock.RealTime - lastTryTime < SecondsBeforeResend)
        || !PingController.Instance.HasConnection
        || GameController.Instance.IsGameStarted
        || NetworkController.Instance.IsSyncOpRunning;

    public void StartGettingServerInfo() => needsUpdate = true;

    protected override void OnUpdate()
    {
        if (!needsUpdate || MustWait)
            return;
        // Never two at once: a try that is given up is never heard of again.
        Carrier.AbandonPending();
        (lastTryTime, isLoading) = (Clock.RealTime, true);
        Client.GetServerInfo(OnServerInfo);
    }

    void OnServerInfo(ServerInfo info)
    {
        (isLoading, needsUpdate) = (false, false);
        PlayerNetController.Instance.onServerInfo(info);
    }
}
