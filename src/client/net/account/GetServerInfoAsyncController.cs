namespace Velmora.Client;

/// <summary>Fetches the server's status record beside the sync runner, asking until one has come.</summary>
sealed class GetServerInfoAsyncController : Component
{
    bool needsUpdate;
    bool isLoading;

    PlayerClient Client =>
        field ??= new(NetworkController.CreateNetworkClient(_ => isLoading = false), (_, _) => isLoading = false);

    // Every request ends, by its own time limit if need be, so one that is out can simply be waited for.
    bool MustWait =>
        isLoading
        || !PingController.Instance.HasConnection
        || GameController.Instance.IsGameStarted
        || NetworkController.Instance.IsSyncOpRunning;

    public void StartGettingServerInfo() => needsUpdate = true;

    protected override void OnUpdate()
    {
        if (!needsUpdate || MustWait)
            return;
        isLoading = true;
        Client.GetServerInfo(OnServerInfo);
    }

    void OnServerInfo(ServerInfo info)
    {
        (isLoading, needsUpdate) = (false, false);
        PlayerNetController.Instance.onServerInfo(info);
    }
}
