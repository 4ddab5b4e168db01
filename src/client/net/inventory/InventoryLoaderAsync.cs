namespace Velmora.Client;

/// <summary>
/// Reloads the whole inventory in the background, trying until it has come, later after each failure. When the failures
/// go on, the player is told that the server is not answering, and may have it asked again at once.
/// </summary>
sealed class InventoryLoaderAsync : Component, IPlayerInventoryClientCallbacks
{
    readonly BackgroundFetch fetch = new();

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

    /// <summary>
    /// Put off until a battle is over. Ignored in the tutorial or maintenance, and before the login: each of those ends in
    /// a load of its own.
    /// </summary>
    public void LoadInventory()
    {
        if (!CanLoad)
            return;
        Log.Info($"[InvAsync] LoadInventory {NeedsUpdate} {NoUserActionsAfterLoadFlag}");
        if (!NeedsUpdate)
            fetch.Hurry();
        (NeedsUpdate, isOvertaken) = (true, true);
    }

    /// <summary>A reply that is on its way is dropped too.</summary>
    public void Cancel()
    {
        (NeedsUpdate, isOvertaken) = (false, true);
        PingController.Instance.ReportStuck(this, null);
    }

    public void NoteUserAction() => (NoUserActionsAfterLoadFlag, isOvertaken) = (false, true);

    public void onInventoryChanged(Inventory part) => MetaController.Instance.onInventoryChanged(part);

    public void onError(InventoryError error, string message)
    {
        Log.Warning($"The inventory was refused: {error} {message}");
        Failed(silent: false);
    }

    protected override void OnUpdate()
    {
        if (!NeedsUpdate || fetch.MustWait)
            return;
        if (!MetaController.Instance.LoadInventoryFromServer || PlayerNetController.Instance.isInMaintenance)
        {
            Log.Warning("doLoadOp maintenance canceled ");
            Cancel();
            return;
        }
        Log.Info("[InvAsync] doLoadOp ");
        fetch.Begin(Carrier);
        isOvertaken = false;
        Client.GetInventory(OnInventory);
    }

    void OnFailure(NetworkFailure failure)
    {
        Log.Warning($"[InvAsync] {failure.Callback}: {failure.Info?.MaintenanceTimer.ToString() ?? failure.Message}");
        Failed(failure.IsSilent);
        if (failure.Kind == FailureKind.Maintenance)
            Cancel();
    }

    // Maintenance and a lapsed login have screens and steps of their own.
    void Failed(bool silent)
    {
        fetch.Fail();
        PingController.Instance.ReportStuck(this, fetch.MustTell && !silent && NeedsUpdate ? fetch.Retry : null);
    }

    void OnInventory(Inventory whole)
    {
        fetch.Succeed();
        PingController.Instance.ReportStuck(this, null);
        if (isOvertaken)
            return;
        (NeedsUpdate, NoUserActionsAfterLoadFlag) = (false, true);
        MetaController.Instance.onInventory(whole);
    }
}
