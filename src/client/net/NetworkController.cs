namespace Velmora.Client;

/// <summary>Where the network side of the client is put together.</summary>
sealed class NetworkController
{
    public static NetworkController Instance { get; } = new();

    public NetSyncController netSyncController { get; } = new();
    public PlayerInventoryClient inventoryClient { get; } = new();
    public PlayerInventoryClient inventoryLoaderClient { get; } = new();
    public PlayerInventoryClient inventoryAsyncClient { get; } = new();

    public bool IsSyncOpRunning => netSyncController.IsOpRunning;
}
