namespace Velmora.Client;

/// <summary>
/// Fetches the server's status record beside the sync runner, asking until one has come, later after each failure.
/// When the failures go on, the player is told that the server is not answering, and may have it asked again at once.
/// </summary>
sealed class GetServerInfoAsyncController : Component
{
    readonly BackgroundFetch fetch = new();
    bool needsUpdate;

    NetworkClient Carrier => field ??= NetworkController.CreateNetworkClient(OnFailure);

    PlayerClient Client =>
        field ??= new(
            Carrier,
            (error, message) => OnFailure(new(FailureKind.UnexpectedResponse, $"{error} {message}"))
        );

    /// <summary>
    /// A status asked for anew, at a resume, a change of status or a timer's end, goes out at once; only the tries of one
    /// fetch that keeps failing wait longer each time.
    /// </summary>
    public void StartGettingServerInfo()
    {
        needsUpdate = true;
        fetch.Hurry();
    }

    protected override void OnUpdate()
    {
        if (!needsUpdate || fetch.MustWait)
            return;
        Log.Info("[GetServerInfoAsync] doGetServerInfoOp ");
        fetch.Begin(Carrier);
        Client.GetServerInfo(OnServerInfo);
    }

    void OnFailure(NetworkFailure failure)
    {
        Log.Warning(
            $"[GetServerInfoAsync] {failure.Callback}: {failure.Info?.MaintenanceTimer.ToString() ?? failure.Message}"
        );
        fetch.Fail();
        // Maintenance and a lapsed login have screens and steps of their own.
        PingController.Instance.ReportStuck(this, fetch.MustTell && !failure.IsSilent ? fetch.Retry : null);
    }

    void OnServerInfo(ServerInfo info)
    {
        Log.Warning($"onServerInfo {info.Status}");
        fetch.Succeed();
        PingController.Instance.ReportStuck(this, null);
        needsUpdate = false;
        PlayerNetController.Instance.onServerInfo(info);
    }
}
