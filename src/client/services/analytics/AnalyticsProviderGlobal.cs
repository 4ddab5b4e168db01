namespace Velmora.Client;

/// <summary>Passes events to the attribution service and the app-events service, for each of which a local file stands in.</summary>
sealed class AnalyticsProviderGlobal
{
    const string InstallIdKey = "ATTRIBUTION_INSTALL_ID";

    // Null while a service has not started.
    EventFile? attribution;
    EventFile? appEvents;

    public void Init()
    {
        var settings = ServiceSettings.Current;
        attribution = Start("attribution", settings.AttributionFails);
        attribution?.Append("start", [("key", settings.AttributionKey), ("app", settings.StoreId)]);
        appEvents = Start("app-events", settings.AppEventsFail);
        appEvents?.Append("activate", []);
    }

    public void LogEvent(EventLogEntry entry)
    {
        attribution?.Append(entry.Event, entry.Params);
        appEvents?.Append(entry.Event, entry.Params.Where(pair => pair.Key is not ""));
    }

    /// <summary>The id under which the attribution service knows this installation; empty while it has none.</summary>
    public string GetAppsFlyerID()
    {
        if (attribution is not null && !PreferenceStore.Has(InstallIdKey))
        {
            PreferenceStore.SetString(InstallIdKey, $"{Guid.NewGuid()}");
            PreferenceStore.Save();
        }
        return PreferenceStore.GetString(InstallIdKey);
    }

    public void Flush()
    {
        attribution?.Flush();
        appEvents?.Flush();
    }

    static EventFile? Start(string service, bool fails)
    {
        if (fails)
            Log.Warning($"[AnalyticsManager] The {service} service failed to start");
        return fails ? null : new(Path.Combine(App.DataFolder, $"{service}.log"));
    }
}
