using System.Diagnostics;
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>
/// The cores that the game takes while nobody touches it, from the process's own CPU time: on the home screen, and in a
/// battle whose other side never moves, and in one where the player has the turn and thinks. It runs the window's own loop, paced as the game is.
/// </summary>
sealed class RestBenchmark : IBenchmark
{
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Watched = TimeSpan.FromSeconds(30);

    /// <summary>The opponent has the turn, and is no bot: it waits for a pointer that never comes.</summary>
    static readonly StagedBattle Waiting = new() { TurnsPlayed = 1 };

    /// <summary>
    /// The player has the turn and thinks, touching nothing, over a board of a battle well under way: units stand on
    /// both halves and breathe, and specials wait to be used.
    /// </summary>
    static readonly StagedBattle Thinking = new()
    {
        TurnsPlayed = 6,
        BaseHP = 60,
        Power = 3,
        Board = """
            g r  b  y   g
            y r  g  y14 r
            g y  b  g   y
            g r9 r  g   B
            y g  g  r   r
            R g  g  b   g
            g w  b  g   b
            y g  y  r   g12
            g r  b7 y   b
            r b  y  Y   g
            """,
    };

    public string[] Figures => ["cpu.menu.rest", "cpu.battle.waiting", "cpu.battle.thinking"];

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
            var waiting = Cores(host);
            BattleDriver.Start(Thinking);
            var thinking = Cores(host);
            return [Figure.Bare(Figures[0], menu), Figure.Bare(Figures[1], waiting), Figure.Bare(Figures[2], thinking)];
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
