namespace Velmora.Client;

/// <summary>The one event log of the game.</summary>
sealed class AnalyticsController : SceneSingleton<AnalyticsController>
{
    public static void LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> parameters) =>
        Log.Info($"{name} {string.Join(' ', parameters.ToArray())}");
}
