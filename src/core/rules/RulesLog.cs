namespace Velmora.GameEngineM3;

/// <summary>How serious a line of the rules' log is.</summary>
public enum RulesLogKind
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// Where the rules tell of what they mended or could not do. The rules see no engine, so each host gives a
/// <see cref="Sink"/> once at start: the client its own log, the server and tools a console.
/// </summary>
public static class RulesLog
{
    [ThreadStatic]
    static int hushes;

    static readonly AsyncLocal<List<(RulesLogKind Kind, string Message)>?> heard = new();

    /// <summary>Set once, before any battle runs; it is called from whichever thread plays a turn.</summary>
    public static Action<RulesLogKind, string>? Sink { get; set; }

    public static void Info(string message) => Write(RulesLogKind.Info, message);

    public static void Warning(string message) => Write(RulesLogKind.Warning, message);

    public static void Error(string message) => Write(RulesLogKind.Error, message);

    /// <summary>
    /// Collects the lines that this flow of work writes, and those of no battle that runs beside it, until disposed.
    /// </summary>
    internal static IDisposable Listen(List<(RulesLogKind Kind, string Message)> lines)
    {
        var outer = heard.Value;
        heard.Value = lines;
        return new Restore(() => heard.Value = outer);
    }

    static void Write(RulesLogKind kind, string message)
    {
        if (hushes > 0)
            return;
        heard.Value?.Add((kind, message));
        Sink?.Invoke(kind, message);
    }

    /// <summary>Keeps this thread's rules quiet while it lasts, as for a battle played only to look ahead.</summary>
    internal readonly struct Hush : IDisposable
    {
        public Hush() => hushes++;

        public void Dispose() => hushes--;
    }

    sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
