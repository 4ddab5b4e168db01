namespace Velmora.Client;

/// <summary>Reloads the whole inventory in the background, trying until it has come.</summary>
sealed class InventoryLoaderAsync : Component, IPlayerInventoryClientCallbacks
{
    const double SecondsBetweenTries = 1;

    /// <summary>Real seconds after which a request that has heard nothing is given up and sent again.</summary>
    const double SecondsBeforeResend = 15;

    double lastTryTime;
    bool isLoading;

    /// <summary>Something has happened since the request went out, so its reply may be out of date.</summary>
    bool isOvertaken;

    /// <summary>A reload has been asked for and has not arrived.</summary>
    public bool NeedsUpdate { get; private set; }

    /// <summary>No operation has been started since the last full load.</summary>
    public bool NoUserActionsAfterLoadFlag { get; private set; }

    NetworkClient Carrier => field ??= NetworkController.CreateNetworkClient(OnFailure);

    PlayerInventoryClient Client => field ??= new(this, Carrier);

    static bool CanLoad =>
        PlayerNetController.Instance
            is { isInMaintenance: false, playerAuth.isAuthorized: true, playerMeta.IsMetaLoaded: true }
        && !TutorialControllerMenu.IsTutorialStarted;

    // A request ends by its time limit at the latest; the resend is for one whose end never comes all the same.
    bool MustWait =>
        (isLoading && Clock.RealTime - lastTryTime < SecondsBeforeResend)
        || Clock.RealTime - lastTryTime < SecondsBetweenTries
        || !PingController.Instance.HasConnection
        || GameController.Instance.IsGameStarted
        || NetworkController.Instance.IsSyncOpRunning;

    /// <summary>
    /// Put off until a battle is over. Ignored in the tutorial or maintenance, and before the login: each of those ends in
    /// a load of its own.
    /// </summary>
    public void LoadInventory()
    {
        if (!CanLoad)
            return;
        // The first try goes out at once, but a request that is still out is waited for as usual.
        if (!NeedsUpdate)
            lastTryTime = Clock.RealTime - SecondsBetweenTries;
        (NeedsUpdate, isOvertaken) = (true, true);
    }

    /// <summary>A reply that is on its way is dropped too.</summary>
    public void Cancel() => (NeedsUpdate, isOvertaken) = (false, true);

    public void NoteUserAction() => (NoUserActionsAfterLoadFlag, isOvertaken) = (false, true);

    public void onInventoryChanged(Inventory part) => MetaController.Instance.onInventoryChanged(part);

    public void onError(InventoryError error, string message)
    {
        Log.Warning($"The inventory was refused: {error} {message}");
        isLoading = false;
    }

    protected override void OnUpdate()
    {
        if (!NeedsUpdate || MustWait)
            return;
        if (!MetaController.Instance.LoadInventoryFromServer || PlayerNetController.Instance.isInMaintenance)
        {
            Cancel();
            return;
        }
        // Never two at once: a try that is given up is never heard of again.
        Carrier.AbandonPending();
        (lastTryTime, isLoading, isOvertaken) = (Clock.RealTime, true, false);
        Client.GetInventory(OnInventory);
    }

    void OnFailure(NetworkFailure failure)
    {
        isLoading = false;
        if (failure.Kind == FailureKind.Maintenance)
            Cancel();
    }

    void OnInventory(Inventory whole)
    {
        isLoading = false;
        if (isOvertaken)
            return;
        (NeedsUpdate, NoUserActionsAfterLoadFlag) = (false, true);
        MetaController.Instance.onInventory(whole);
    }
}
