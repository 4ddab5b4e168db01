namespace Velmora.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; <paramref name="Trace"/> is empty unless an exception caused it.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string Trace = "");

/// <summary>The running stage's log. Main thread only: other threads go through <see cref="Stage.Post"/>.</summary>
public static class Log
{
    public static event Action<LogEntry> Written
    {
        add => Stage.Current.Logged += value;
        remove => Stage.Current.Logged -= value;
    }

    /// <summary>While it is off, every entry is dropped.</summary>
    public static bool IsEnabled
    {
        get => Stage.Current.IsLogging;
        set => Stage.Current.IsLogging = value;
    }

    public static void Info(string message) => Stage.Current.Write(new(LogKind.Info, message));

    public static void Warning(string message) => Stage.Current.Write(new(LogKind.Warning, message));

    public static void Error(string message) => Stage.Current.Write(new(LogKind.Error, message));

    public static void Exception(Exception error) =>
        Stage.Current.Write(new(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    /// <summary>Runs a callback whose failure is logged, so that whoever called it can go on.</summary>
    public static void Guard(Action? callback)
    {
        if (callback is not null)
            Guard(callback, static call => call());
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
