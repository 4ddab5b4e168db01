namespace Velmora.Client;

/// <summary>Tells the server in the background what the player has seen.</summary>
sealed class InventoryAsyncController : AbstractNetAsyncController, IPlayerInventoryClientCallbacks
{
    PlayerInventoryClient Client => field ??= new(this, Carrier);

    public void RunOfferSeen(SubscriptionKind kind) => Enqueue(InventoryRequests.SubscriptionOfferSeen(kind));

    public void RunBattlePassSeen() => Enqueue(InventoryRequests.BattlePassSeen());

    public void onInventoryChanged(Inventory part) => MetaController.Instance.onInventoryChanged(part);

    public void onError(InventoryError error, string message)
    {
        Log.Warning($"A notice was refused: {error} : {message}");
        FinishCurrent();
    }

    void Enqueue<T>(InventoryRequest<T> request) =>
        Enqueue(
            request.Operation.Name,
            () =>
            {
                MetaController.Instance.invLoader.NoteUserAction();
                Client.Send(request, _ => FinishCurrent());
            }
        );
}
