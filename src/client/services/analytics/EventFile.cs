namespace Velmora.Client;

/// <summary>
/// A file of events, a line each, written in the background. When it is full it is set aside once and begun anew. Its
/// events may be lost: the server has its own log of those that matter.
/// </summary>
sealed class EventFile(string path)
{
    public const int MaxBytes = 256 << 10;

    Task writing = Task.CompletedTask;

    /// <summary>Events that could not be written since the last that was; only the chain of writes uses it.</summary>
    int lost;

    public void Append(string name, IEnumerable<(string Key, string Value)> parameters)
    {
        var stage = Stage.Current;
        string line = string.Join('\t', [$"{Clock.UtcNow:s}", name, .. parameters.Select(p => $"{p.Key}={p.Value}")]);
        writing = writing.ContinueWith(_ => Write(line.ReplaceLineEndings(" "), stage), TaskScheduler.Default);
    }

    public void Flush() => writing.Wait();

    void Write(string line, Stage stage)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: >= MaxBytes })
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllLines(path, [line]);
            if (lost > 0)
            {
                int missing = lost;
                stage.Post(() => Log.Info($"Events are written to {path} again; {missing} could not be."));
            }
            lost = 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Once for the whole trouble: a full disk would otherwise bring a line for every event.
            if (lost++ == 0)
                stage.Post(() => Log.Warning($"Events are not written to {path} until it can be: {error.Message}"));
        }
    }
}
