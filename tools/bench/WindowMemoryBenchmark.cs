using System.Diagnostics;
using System.Globalization;
using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Tools;

/// <summary>
/// The client's memory in a real window after a hundred battles between bots, played one after another in fast motion
/// and drawn in every frame, as the process holds it once the player has sat on the menu for a while; and the most it
/// held at any moment, over those battles and over a sitting through the menus' screens on a played profile.
/// </summary>
sealed class WindowMemoryBenchmark : IBenchmark
{
    const int Battles = 100;
    const float FastMotion = 16;

    /// <summary>On the menu between battles, in the game's own time.</summary>
    const double Between = 1;

    /// <summary>
    /// On the menu after the last battle, for what it no longer draws to go: at rest, the baked art that only the
    /// battles drew from goes within two minutes, its textures a second later, and the freed memory a minute after.
    /// </summary>
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(135);

    public string[] Figures => ["memory.client", "memory.client.peak"];

    public IEnumerable<Figure> Measure()
    {
        long atRest;
        try
        {
            using Profile profile = new();
            using WindowHost host = new(
                new("Velmora", profile.Folder) { Size = FrameScene.Window, WaitsForDisplay = false }
            );
            atRest = Play(host);
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine($"{Figures[0]} is left out. {error.Message}");
            return [];
        }
        using var self = Process.GetCurrentProcess();
        // The sitting needs a client of its own, and so a process of its own.
        long sitting = long.Parse(Self.Output("bench", "--sitting"), CultureInfo.InvariantCulture);
        return [Figure.Memory(Figures[0], atRest), Figure.Memory(Figures[1], Math.Max(self.PeakWorkingSet64, sitting))];
    }

    static long Play(WindowHost host)
    {
        Journey.SkipTutorials();
        VelmoraApp.Start(new());
        while (!GameController.IsBootedUp || LoadingScreenController.Instance.IsShowing)
            host.Step();

        for (int seed = 0; seed < Battles; seed++)
        {
            BattleDriver.Start(BattleMemoryBenchmark.Staged(seed));
            Clock.Scale = FastMotion;
            while (!GameController.Instance.IsGameOver || GameView.Instance.IsPlayingTurnActions)
                host.Step();
            GameController.Instance.LeaveGame();
            for (double end = Clock.Time + Between; Clock.Time < end; )
                host.Step();
        }
        Clock.Scale = 1;
        host.Run(Settle);
        long workingSet = Environment.WorkingSet;
        foreach (var (part, bytes) in host.CountMemory())
            Console.Error.WriteLine($"At rest, {part}: {bytes / (1024.0 * 1024.0):0.0} MB");
        return workingSet;
    }
}
