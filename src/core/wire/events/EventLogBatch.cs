namespace Velmora;

/// <summary>
/// Events on their way to the server, a value a line: their number, then for each the install id, its age in seconds, its
/// name, the number of its parameters, and their keys and values. Ages travel, so the two clocks need not agree.
/// </summary>
public sealed record EventLogBatch(int InstallId, IReadOnlyList<EventLogEntry> Entries)
{
    public const int MaxEntries = 10;

    /// <param name="now">The sender's Unix seconds.</param>
    public string Encode(int now) =>
        string.Concat(
            Entries
                .SelectMany(entry => LinesOf(entry, now))
                .Prepend($"{Entries.Count}")
                .Select(line => line.Replace('\n', ' ') + '\n')
        );

    /// <param name="text">As <see cref="Encode"/> wrote it.</param>
    /// <param name="now">The receiver's Unix seconds.</param>
    /// <exception cref="InvalidDataException">The text is no batch.</exception>
    public static EventLogBatch Parse(string text, int now)
    {
        Queue<string> lines = new(text.Split('\n'));
        List<EventLogEntry> entries = [];
        int installId = 0;
        for (int left = Count(); left > 0; left--)
        {
            installId = Number();
            (int age, string name) = (Number(), Line());
            entries.Add(new(now - age, name, [.. Enumerable.Range(0, Count()).Select(_ => (Line(), Line()))]));
        }
        return lines.ToArray() is [""] ? new(installId, entries) : throw Malformed();

        string Line() => lines.TryDequeue(out string? line) ? line : throw Malformed();
        int Number() => int.TryParse(Line(), out int number) ? number : throw Malformed();
        int Count() => Number() is >= 0 and var count && count <= lines.Count ? count : throw Malformed();
    }

    static InvalidDataException Malformed() => new("The text is no batch of events.");

    IEnumerable<string> LinesOf(EventLogEntry entry, int now) =>
        [
            $"{InstallId}",
            $"{now - entry.Timestamp}",
            entry.Event,
            $"{entry.Params.Count}",
            .. entry.Params.SelectMany(pair => (string[])[pair.Key, pair.Value]),
        ];
}
