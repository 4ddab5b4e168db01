using System.Diagnostics;
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>
/// The cores that the game takes while nobody touches it, from the process's own CPU time: on the home screen, and in a
/// battle whose other side never moves. It runs the window's own loop, paced as the game is.
/// </summary>
sealed class RestBenchmark : IBenchmark
{
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Watched = TimeSpan.FromSeconds(30);

    /// <summary>The opponent has the turn, and is no bot: it waits for a pointer that never comes.</summary>
    static readonly StagedBattle Waiting = new() { TurnsPlayed = 1 };

    public string[] Figures => ["cpu.menu.rest", "cpu.battle.waiting"];

    public IEnumerable<Figure> Measure()
    {
        using Profile profile = new();
        try
        {
            using WindowHost host = new(new("Velmora", profile.Folder) { Size = FrameScene.Window });
            Journey.SkipTutorials();
            VelmoraApp.Start(new());
            while (!GameController.IsBootedUp || LoadingScreenController.Instance.IsShowing)
                host.Step();
            var menu = Cores(host);
            BattleDriver.Start(Waiting);
            var battle = Cores(host);
            return [Figure.Bare(Figures[0], menu), Figure.Bare(Figures[1], battle)];
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine($"{Figures[0]} is left out. {error.Message}");
            return [];
        }
    }

    static double Cores(WindowHost host)
    {
        host.Run(Settle);
        using var self = Process.GetCurrentProcess();
        var before = self.TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        host.Run(Watched);
        self.Refresh();
        return (self.TotalProcessorTime - before) / Stopwatch.GetElapsedTime(start);
    }
}
