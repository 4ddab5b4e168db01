using Velmora.Tools;

namespace Velmora.Journeys;

static class ServiceSteps
{
    /// <summary>This run's analytics events whose names begin so, each as "name (key, value) (key, value)".</summary>
    public static List<string> Events(this Game game, params string[] beginnings) =>
        [.. game.Logged.Select(entry => entry.Message.TrimEnd()).Where(line => beginnings.Any(line.StartsWith))];
}
