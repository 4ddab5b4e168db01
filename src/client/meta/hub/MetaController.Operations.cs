namespace Velmora.Client;

// The frame that every operation shares.
sealed partial class MetaController
{
    static NetSyncController Runner => NetworkController.Instance.netSyncController;

    readonly List<Action> untilInventoryKnown = [];

    /// <summary>
    /// For a popup whose operation failed: the server may have carried it out all the same, so the popup takes no
    /// second press until the inventory is the server's again. That is at the next full load, which every failure asks
    /// for and every login brings, or at once when none is coming.
    /// </summary>
    public void WhenInventoryKnown(Action then)
    {
        if (LoadInventoryFromServer && (invLoader.NeedsUpdate || !PlayerNetController.Instance.playerAuth.isAuthorized))
            untilInventoryKnown.Add(then);
        else
            Log.Guard(then);
    }

    public void onError(InventoryError error, string message)
    {
        Log.Warning($"onError {error} {message}");
        // "No pending drop found" answers a repeated finish: the first one went through.
        if (error == InventoryError.PendingDrop)
        {
            Runner.ReportOperationDone();
            LoadInventory();
        }
        else
        {
            Runner.ReportOperationFailed($"Inv.{error}", message, silent: false);
        }
    }

    /// <summary>Sends a request that the player waits for. Offline, nothing happens.</summary>
    /// <param name="onSuccess">Runs once the reply is merged, while the operation is still the current one.</param>
    /// <param name="onError">Runs instead when the request fails, is refused, or finds another operation under way.</param>
    /// <param name="onResult">Runs after the operation has ended, so it may start another.</param>
    /// <param name="gemsFor">What analytics book the gems to, if any were spent.</param>
    void Perform<T>(
        InventoryRequest<T> request,
        Action? onSuccess,
        Action? onError,
        Action<T>? onResult = null,
        string? gemsFor = null
    )
    {
        if (!LoadInventoryFromServer)
            return;
        var client = NetworkController.Instance.inventoryClient;
        var operation = request.Operation;
        Runner.Run(
            new(operation.Name, () => client.Send(request, Answer), operation.IsRepeatable, onSuccess, onError)
            {
                FetchStoredReply = operation.IsRepeatable
                    ? null
                    : () => client.GetStoredResponse(request, Answer, OnNotStored),
                RecoverLater = operation.IsRepeatable ? null : Recover,
                RequestId = () => request.Id,
            }
        );

        // Its popup has long been told of a failure, so only the inventory and a message show what became of it.
        void Recover() =>
            Runner.Run(
                new(
                    operation.Name,
                    () => client.GetStoredResponse(request, Recovered, OnNotKept),
                    isRetriable: true,
                    onErrorLogOnly: true
                )
            );

        // Sent again under its id when the server has no trace of it: the server then holds its one outcome, and the
        // copy that may still be on its way is answered with it instead of acting again.
        void OnNotKept(bool wasProcessed)
        {
            if (!wasProcessed)
            {
                client.Send(request, Recovered);
                return;
            }
            Runner.ReportOperationDone();
            LoadInventory();
        }

        void Recovered(T result)
        {
            Log.Guard(() => LogAnswer(operation, request.Arguments, result));
            Runner.ReportOperationDone();
            Run(TellDoneAfterAll());
        }

        void Answer(T result)
        {
            // A line that cannot be written must not keep the operation from ending.
            Log.Guard(() => LogAnswer(operation, request.Arguments, result));
            Runner.ReportOperationDone();
            if (onResult is not null)
                Log.Guard(result, onResult);
            if (gemsFor is not null)
                AnalyticsDataHelper.LogGemsSpend(gemsFor);
        }
    }

    /// <summary>Once the loading screen is gone, since the player would not see a popup beneath it.</summary>
    static IEnumerator<Wait> TellDoneAfterAll()
    {
        yield return Wait.Until(() => !LoadingScreenController.Instance.IsShowing);
        UIScreensContainer.Instance.popupError.ShowWithTextingKey(Texts.PppError.DoneAfterAll);
    }

    void OnNotStored(bool wasProcessed)
    {
        if (!wasProcessed)
        {
            Runner.Resend();
            return;
        }
        Runner.ReportOperationDone();
        LoadInventory();
    }

    void TellInventoryKnown()
    {
        var waiting = untilInventoryKnown.ToArray();
        untilInventoryKnown.Clear();
        foreach (var then in waiting)
            Log.Guard(then);
    }
}
