using Velmora.Tools;

namespace Velmora.Journeys;

static class ServiceSteps
{
    /// <summary>This run's log lines that begin so. An analytics event reads "name (key, value) (key, value)".</summary>
    public static List<string> LogLines(this Game game, params string[] beginnings) =>
        [.. game.Logged.Select(entry => entry.Message.TrimEnd()).Where(line => beginnings.Any(line.StartsWith))];
}
