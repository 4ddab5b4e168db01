namespace Velmora.Client;

/// <summary>A file of events, a line each, written in the background. When it is full it is set aside once and begun anew.</summary>
sealed class EventFile(string path)
{
    public const int MaxBytes = 256 << 10;

    Task writing = Task.CompletedTask;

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
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            stage.Post(() => Log.Warning($"An event was not written to {path}: {error.Message}"));
        }
    }
}
