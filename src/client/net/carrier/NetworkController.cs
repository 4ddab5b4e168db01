namespace Velmora.Client;

/// <summary>Where the network side of the client is put together, and through which the rest reaches it.</summary>
sealed class NetworkController
{
    public const string ServerKey = "USE_SERVER";

    /// <summary>What a developer's server switch chooses between.</summary>
    public enum ServerEnum
    {
        Prod,
        Local,
    }

    /// <summary>Never anything else: the address comes from the command line, not from the stored choice.</summary>
    public static ServerEnum Server => ServerEnum.Prod;

    public static NetworkController Instance => field ??= new();

    public NetSyncController netSyncController { get; } = new();

    /// <summary>The meta hub's. The background loader and queue each have one of their own.</summary>
    public PlayerInventoryClient inventoryClient => field ??= new(MetaController.Instance, netSyncController.netClient);

    public bool IsSyncOpRunning => netSyncController.IsOpRunning;

    /// <summary>
    /// A carrier for one owner. A lapsed login or a maintenance notice reaches the account first, which logs in again
    /// or shows the maintenance screen; the owner then has only its own request to deal with.
    /// </summary>
    public static NetworkClient CreateNetworkClient(Action<NetworkFailure> onFailure) =>
        new(failure =>
        {
            Log.Warning($"[Network] {failure}");
            if (failure.Kind == FailureKind.AccessDenied)
                Log.Guard(PlayerNetController.Instance.Login);
            else if (failure.Info is { } info)
                Log.Guard(info, PlayerNetController.Instance.onServerInfo);
            onFailure(failure);
        });

    /// <summary>For developers: stores the other choice, and quits.</summary>
    public static void SwitchServer()
    {
        PreferenceStore.SetInt(ServerKey, (int)(Server == ServerEnum.Local ? ServerEnum.Prod : ServerEnum.Local));
        App.Quit();
    }
}
