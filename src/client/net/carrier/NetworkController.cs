namespace Velmora.Client;

/// <summary>Where the network side of the client is put together, and through which the rest reaches it.</summary>
sealed class NetworkController
{
    /// <summary>What a developer's server switch chooses between.</summary>
    public enum ServerEnum
    {
        /// <summary>The server whose address the game was given.</summary>
        Prod,

        /// <summary>The server that the game started for itself.</summary>
        Local,
    }

    public static ServerEnum Server => VelmoraApp.IsOnOwnServer ? ServerEnum.Local : ServerEnum.Prod;

    /// <summary>There is a second server: the game was given an address, and a developer may play on its own server instead.</summary>
    public static bool CanSwitchServer => VelmoraApp.Options.Choice is not null;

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

    /// <summary>For developers: stores the other choice, and quits, since the next start plays on it.</summary>
    public static void SwitchServer()
    {
        if (VelmoraApp.Options.Choice is not { } choice)
            return;
        choice.Switch();
        App.Quit();
    }

    /// <summary>A switch is grey where there is no second server.</summary>
    public static Button SwitchButton(Button button)
    {
        button.Interactable = CanSwitchServer;
        return button;
    }
}
