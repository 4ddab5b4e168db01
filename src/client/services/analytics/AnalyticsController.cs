namespace Velmora.Client;

/// <summary>
/// The one sink of analytics events. It passes each to the server's event log and to the outside services, and tells the
/// server the ids under which those know this device.
/// </summary>
sealed class AnalyticsController : SceneSingleton<AnalyticsController>
{
    const float SecondsBetweenBinds = 60;

    /// <summary>Logged before the start-up was complete.</summary>
    static readonly List<EventLogEntry> Held = [];

    static AnalyticsController? running;

    readonly AnalyticsProviderGlobal provider = new();
    string advertisingId = "";

    /// <summary>May be called at any time. Values are written as they print, and spaces in the name become "_".</summary>
    public static void LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        if (name is "")
        {
            Log.Warning("Trying to log empty event");
            return;
        }

        var entry = Stamp(name.Replace(' ', '_'), parameters);
        Log.Info($"{entry.Event} {string.Join(' ', entry.Params)}");
        if (running is null)
            Held.Add(entry);
        else
            running.Send(entry);
    }

    /// <summary>An event that happens now.</summary>
    public static EventLogEntry Stamp(string name, ReadOnlySpan<(string Key, object? Value)> parameters) =>
        new(
            PlayerNetEventsLogger.GetTimestamp(),
            name,
            [.. parameters.ToArray().Select(pair => (pair.Key, $"{pair.Value}"))]
        );

    public void TestEvent() => LogEvent("test_event");

    public void ClearDataPrefs() => AnalyticsDataHelper.ClearAnalyticsPrefs();

    protected override void OnUpdate() => AnalyticsDataHelper.Update();

    protected override void OnWake()
    {
        Log.Info("[AnalyticsManager] init");
        provider.Init();
        AdvertisingIdController.GetAdvertisingId(CompleteInit);
        PlayerNetController.OnPlayerAuthed += BindIds;
    }

    protected override void OnDestroy()
    {
        running = null;
        PlayerNetController.OnPlayerAuthed -= BindIds;
        provider.Flush();
        base.OnDestroy();
    }

    static IEnumerator<Wait> KeepBinding(Func<string> id, Func<PlayerInfo, bool> isBound, Action<string> bind)
    {
        while (PlayerNetController.Instance.player is { } player && !isBound(player))
        {
            if (id() is not "" and var known)
                bind(known);
            yield return Wait.RealSeconds(SecondsBetweenBinds);
        }
    }

    void CompleteInit(string id)
    {
        (advertisingId, running) = (id, this);
        Log.Info("AnalyticsManager: init done");
        foreach (var entry in Held)
        {
            Log.Warning("[AnalyticsManager] Log pending event");
            Send(entry);
        }
        Held.Clear();
    }

    void Send(EventLogEntry entry)
    {
        Log.Guard(entry, PlayerNetEventsLogger.Add);
        Log.Guard(entry, provider.LogEvent);
    }

    void BindIds()
    {
        var queue = MetaController.Instance.playerAsync;
        StopRoutines();
        Run(KeepBinding(provider.GetAppsFlyerID, player => player.IsAppsFlyerBinded, queue.RunSetupAppsFlyerId));
        Run(KeepBinding(() => advertisingId, player => player.IsAdvertiserIdBinded, queue.RunSetupAdvertiserId));
    }
}
