namespace Velmora.Client;

/// <summary>The game's own event log, which the server keeps. Events go in small batches and wait until it confirms them.</summary>
sealed class PlayerNetEventsLogger : AbstractNetAsyncController
{
    const string DisabledKey = "EVENT_LOGGER_DISABLED";
    const string InstallIdKey = "EVENT_LOGGER_INSTALL_ID";

    /// <summary>The config row with the rating from which a player's events are no longer wanted; 0 for never.</summary>
    const string RatingLimitKey = "CLER";

    double lastBatchTime;

    /// <summary>A refused batch keeps its events, and the next one waits longer after each refusal in a row.</summary>
    readonly Backoff refusals = new();

    double pauseAfterRefusal;

    protected override int MaxFatalErrors => 2;
    protected override int MaxRetries => 10;
    protected override bool WaitsForFights => false;
    protected override string LogPrefix => "[EventsLogger] ";
    protected override bool IsSilent => true;

    /// <summary>The first use on an installation also stamps its install id, which every batch carries from then on.</summary>
    static PendingEvents Pending => field ??= Start();

    static bool IsDisabled => PreferenceStore.GetBool(DisabledKey);

    /// <summary>Shorter while a new player is most likely to give up, so that the log shows where.</summary>
    static double SecondsBetweenBatches => GameController.IsBootedUp && !GameController.IsTutorialShowing ? 10 : 2;

    PlayerClient Client => field ??= new(Carrier, OnRefused);

    /// <summary>Unix seconds.</summary>
    public static int GetTimestamp() => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>For the server alone; <see cref="AnalyticsController.LogEvent"/> also tells the outside services.</summary>
    public static void LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> parameters) =>
        Add(AnalyticsController.Stamp(name, parameters));

    public static void Add(EventLogEntry entry)
    {
        var pending = Pending;
        if (!IsDisabled)
            pending.Add(entry);
    }

    protected override void OnWake() => MetaInventory.InventoryChanged += SwitchByRating;

    protected override void OnDestroy() => MetaInventory.InventoryChanged -= SwitchByRating;

    protected override void OnUpdate()
    {
        if (
            IsQueueEmpty
            && Pending.Entries.Count > 0
            && Clock.RealTime - lastBatchTime > Math.Max(SecondsBetweenBatches, pauseAfterRefusal)
        )
            EnqueueBatch();
        base.OnUpdate();
    }

    static PendingEvents Start()
    {
        InstallId();
        return new();
    }

    static int InstallId()
    {
        if (PreferenceStore.GetInt(InstallIdKey) == 0)
        {
            PreferenceStore.SetInt(InstallIdKey, GetTimestamp());
            PreferenceStore.Save();
        }
        return PreferenceStore.GetInt(InstallIdKey);
    }

    void EnqueueBatch()
    {
        lastBatchTime = Clock.RealTime;
        EventLogBatch batch = new(InstallId(), [.. Pending.Entries.Take(EventLogBatch.MaxEntries)]);
        string loginId = PlayerNetController.Instance.playerAuth.GetAuthPlayerId();
        Enqueue("EventsLogSend", () => Client.EventsLogSend(GetTimestamp(), loginId, batch, n => OnSent(batch, n)));
    }

    void OnSent(EventLogBatch batch, int count)
    {
        Log.Info($"[EventsLogger] onEventsLogSent {count}");
        pauseAfterRefusal = 0;
        refusals.Succeed();
        FinishCurrent();
        if (count != batch.Entries.Count)
            Log.Error($"[EventsLogger] sending count != sent count {batch.Entries.Count} {count}");
        Pending.Remove(batch.Entries);
    }

    void OnRefused(PlayerError error, string message)
    {
        Log.Warning($"[EventsLogger] onError {error} : {message}");
        pauseAfterRefusal = refusals.Fail();
        FinishCurrent();
    }

    void SwitchByRating(Inventory part)
    {
        int limit = Meta.GetConfigValueInt(RatingLimitKey, 0);
        bool isUnwanted = limit > 0 && MetaController.Instance.inventory.BattleRating >= limit;
        if (isUnwanted == IsDisabled)
            return;

        PreferenceStore.SetBool(DisabledKey, isUnwanted);
        StopAll();
        Pending.Remove(Pending.Entries);
    }
}
