using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>What a fresh client costs a journey, and what a finished one leaves behind.</summary>
sealed class JourneyBenchmark : IBenchmark
{
    const int Journeys = 30;

    public string[] Figures => ["journey.bare", "journey.boot", "journey.kept"];

    public IEnumerable<Figure> Measure()
    {
        yield return Figure.Percentile(Figures[0], Repeat(game => game.Step()), 0.5);
        yield return Figure.Percentile(Figures[1], Repeat(Boot), 0.5);
        long before = SettledMemory();
        Repeat(Boot);
        yield return Figure.Memory(Figures[2], (SettledMemory() - before) / Journeys);
    }

    static void Boot(Game game)
    {
        game.Boot();
        game.Wait(1);
    }

    static List<TimeSpan> Repeat(Action<Game> script)
    {
        List<TimeSpan> times = [];
        while (times.Count < Journeys)
        {
            long start = Stopwatch.GetTimestamp();
            Journey.OnBareStage(script);
            times.Add(Stopwatch.GetElapsedTime(start));
        }
        return times;
    }

    /// <summary>The working set once the collector has settled, so that only what finished journeys keep is counted.</summary>
    static long SettledMemory()
    {
        for (int i = 0; i < 10; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return Environment.WorkingSet;
    }
}
