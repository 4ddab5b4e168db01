namespace Velmora.Client;

/// <summary>Tells the server in the background what the player has seen.</summary>
sealed class InventoryAsyncController : AbstractNetAsyncController, IPlayerInventoryClientCallbacks
{
    /// <summary>Taken at the current notice's first try, since every further one is given that try's reply.</summary>
    int operationsBefore;

    static int OperationsBegun => NetworkController.Instance.netSyncController.OperationsBegun;

    PlayerInventoryClient Client => field ??= new(this, Carrier);

    protected override string LogPrefix => "[InventoryAsyncController] ";

    public void RunOfferSeen(SubscriptionKind kind)
    {
        Log.Info($"RunOfferSeen {kind}");
        Enqueue(
            InventoryRequests.SubscriptionOfferSeen(kind),
            seconds => Log.Info($"onSubscriptionOfferSeen {seconds}")
        );
    }

    public void RunBattlePassSeen()
    {
        Log.Info("RunBattlePassSeen");
        Enqueue(InventoryRequests.BattlePassSeen(), _ => Log.Info("onBattlePassSeen"));
    }

    /// <summary>A reply that an operation has overtaken would undo that on screen.</summary>
    public void onInventoryChanged(Inventory part)
    {
        Log.Warning("onInventoryChanged ");
        if (OperationsBegun == operationsBefore)
            MetaController.Instance.onInventoryChanged(part);
        else
            MetaController.Instance.LoadInventory();
    }

    public void onError(InventoryError error, string message)
    {
        Log.Warning($"onError {error} : {message}");
        FinishCurrent();
    }

    void Enqueue<T>(InventoryRequest<T> request, Action<T> onAnswer) =>
        Enqueue(
            request.Operation.Name,
            () =>
            {
                if (request.Id == 0)
                    operationsBefore = OperationsBegun;
                MetaController.Instance.invLoader.NoteUserAction();
                Client.Send(
                    request,
                    answer =>
                    {
                        onAnswer(answer);
                        FinishCurrent();
                    }
                );
            }
        );
}
