using System.Text.Json;

namespace Velmora.Server;

/// <summary>The latest events that clients have reported. Their "id" is a credential, so it is never even read.</summary>
public sealed class EventLog
{
    const int Kept = 20_000;

    // Anyone may report events, so each has only this much room. Refusing one would have its client send it for ever.
    const int LongestName = 100;
    const int LongestParameters = 2000;

    readonly Database database;
    readonly TimeProvider time;

    internal EventLog(Database database, TimeProvider time) => (this.database, this.time) = (database, time);

    /// <summary>Oldest first.</summary>
    public List<LoggedEvent> Read() =>
        database.Read<LoggedEvent>(
            $"SELECT name, parameters FROM events ORDER BY id",
            row => new(row.GetString(0), JsonSerializer.Deserialize<Dictionary<string, string>>(row.GetString(1))!)
        );

    internal void AddTo(Router router) => router.Add(PlayerRoutes.EventsLog, call => Store(Parse(call.Field(1))));

    static FormattableString Storing(int install, EventLogEntry entry)
    {
        string name = entry.Event[..Math.Min(entry.Event.Length, LongestName)];
        string parameters = JsonSerializer.Serialize(entry.Params.DistinctBy(pair => pair.Key).ToDictionary());
        if (parameters.Length > LongestParameters)
            parameters = "{}";
        return $"""
            INSERT INTO events (install, time, name, parameters)
            VALUES ({install}, {entry.Timestamp}, {name}, {parameters})
            """;
    }

    EventLogBatch Parse(string text)
    {
        try
        {
            var batch = EventLogBatch.Parse(text, (int)time.GetUtcNow().ToUnixTimeSeconds());
            return batch.Entries.Count <= EventLogBatch.MaxEntries ? batch : throw RejectedException.BadRequest();
        }
        catch (InvalidDataException)
        {
            throw RejectedException.BadRequest();
        }
    }

    async Task<Reply> Store(EventLogBatch batch)
    {
        await database.Write([
            .. batch.Entries.Select(entry => Storing(batch.InstallId, entry)),
            $"DELETE FROM events WHERE id <= (SELECT max(id) FROM events) - {Kept}",
        ]);
        return Reply.Text($"{batch.Entries.Count}");
    }
}

/// <summary>One event of the log.</summary>
public sealed record LoggedEvent(string Name, IReadOnlyDictionary<string, string> Parameters);
