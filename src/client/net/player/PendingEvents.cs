/*
 * Keeps a bounded queue of log events in memory and mirrors it to PreferenceStore. The constructor
 * fills the dictionary from the stored strings; after that, Add and Remove change it and rewrite
 * the stored array through Save. Each entry maps to its JSON, so a save reuses texts already made
 * and only a new event is serialised.
 */
using System.Text.Json;

namespace Velmora.Client;

/// <summary>The events that the server has not confirmed, oldest first. Every change is stored, so they outlast a restart.</summary>
sealed class PendingEvents
{
    const string Key = "EVENT_LOGGER_PENDING";
    const int Capacity = 100;

    readonly OrderedDictionary<EventLogEntry, string> storedForms = [];

    /// <summary>A stored event that cannot be read costs only itself: those after it are still sent.</summary>
    public PendingEvents()
    {
        foreach (string json in PreferenceStore.GetStringArray(Key))
        {
            if (json.Length == 0)
                continue;
            try
            {
                storedForms.Add(WireJson.Read<StoredEvent>(json).ToEntry(), json);
            }
            catch (JsonException error)
            {
                Log.Warning($"[EventsLogger] A stored event is damaged, and is dropped: {error.Message}");
            }
        }
    }

    public IReadOnlyList<EventLogEntry> Entries => storedForms.Keys;

    public void Add(EventLogEntry entry)
    {
        storedForms.Add(entry, WireJson.Write(StoredEvent.Of(entry)));
        // The 101st event pushes out index 0, the oldest, so a long wait for confirmation costs
        // old events rather than new ones.
        while (storedForms.Count > Capacity)
            storedForms.RemoveAt(0);
        Save();
    }

    public void Remove(IEnumerable<EventLogEntry> entries)
    {
        // Entries is a live view of the keys, so a caller that passes it, or a query over it,
        // would have the loop fail without this copy.
        foreach (var entry in entries.ToArray())
            storedForms.Remove(entry);
        Save();
    }

    void Save()
    {
        if (storedForms.Count > EventLogBatch.MaxEntries)
            Log.Info($"[EventsLogger] OnPendingEventChanged = {storedForms.Count}");
        if (storedForms.Count == 0)
            PreferenceStore.Delete(Key);
        else
            PreferenceStore.SetStringArray(Key, storedForms.Values);
        PreferenceStore.Save();
    }

    sealed record StoredEvent(int timestamp, string? eventId, string[]? keys, string[]? values)
    {
        public static StoredEvent Of(EventLogEntry entry) =>
            new(
                entry.Timestamp,
                entry.Event,
                [.. entry.Params.Select(pair => pair.Key)],
                [.. entry.Params.Select(pair => pair.Value)]
            );

        /// <summary>
        /// Two keys with one value cannot be paired: the event then keeps its timestamp and id but
        /// loses its parameters, as it does when either array is null.
        /// </summary>
        public EventLogEntry ToEntry() =>
            new(
                timestamp,
                eventId ?? "",
                keys is not null && keys.Length == values?.Length ? [.. keys.Zip(values)] : []
            );
    }
}
