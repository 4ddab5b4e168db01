using System.Runtime.CompilerServices;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>Each journey's log goes to its test's output, which the runner prints beside a failure.</summary>
static class JourneyLogs
{
    /// <summary>Each client's copy of this assembly runs it too, and leaves the first one's in place.</summary>
    [ModuleInitializer]
    internal static void Follow() => Game.Transcript ??= text => TestContext.Current.TestOutputHelper?.WriteLine(text);
}
