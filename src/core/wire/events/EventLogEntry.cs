namespace Velmora;

/// <summary>One event of the log that the server keeps. Two that read alike are still two events.</summary>
/// <param name="timestamp">Unix seconds.</param>
public sealed class EventLogEntry(int timestamp, string name, IReadOnlyList<(string Key, string Value)> parameters)
{
    public int Timestamp => timestamp;
    public string Event => name;
    public IReadOnlyList<(string Key, string Value)> Params => parameters;
}
