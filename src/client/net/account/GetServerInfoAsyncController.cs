namespace Velmora.Client;

/// <summary>Fetches the server's status record beside the sync runner, asking until one has come.</summary>
sealed class GetServerInfoAsyncController : Component
{
    readonly BackgroundFetch fetch = new();
    bool needsUpdate;

    NetworkClient Carrier => field ??= NetworkController.CreateNetworkClient(_ => fetch.Fail());

    PlayerClient Client => field ??= new(Carrier, (_, _) => fetch.End());

    public void StartGettingServerInfo() => needsUpdate = true;

    protected override void OnUpdate()
    {
        if (!needsUpdate || fetch.MustWait)
            return;
        fetch.Begin(Carrier);
        Client.GetServerInfo(OnServerInfo);
    }

    void OnServerInfo(ServerInfo info)
    {
        fetch.End();
        needsUpdate = false;
        PlayerNetController.Instance.onServerInfo(info);
    }
}
