using System.Diagnostics;
using Velmora.Client;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>
/// The cores that the game takes while nobody touches it, from the process's own CPU time: on the home screen of a player
/// an hour into the game, whose server runs in a process of its own as the game's local server does, in a battle whose other side never moves, and in one
/// where the player has the turn and thinks. It runs the window's own loop, paced as the game is.
/// </summary>
sealed class RestBenchmark : IBenchmark
{
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Watched = TimeSpan.FromSeconds(30);

    /// <summary>The opponent has the turn, and is no bot: it waits for a pointer that never comes.</summary>
    static readonly StagedBattle Waiting = new() { TurnsPlayed = 1 };

    /// <summary>The player has the turn and thinks, touching nothing, over a board with units of both sides breathing.</summary>
    static readonly StagedBattle Thinking = SampleBattles.Midgame;

    public string[] Figures => ["cpu.menu.rest", "cpu.battle.waiting", "cpu.battle.thinking"];

    public IEnumerable<Figure> Measure()
    {
        using Profile profile = new();
        // The server's work, the pings' answers among it, is no part of what the game's process takes; the account is
        // arranged in a process of its own too, so that none of the server's code runs in this one.
        string data = Path.Combine(profile.Folder, "server");
        string credential = Self.Output("bench", "--arrange-played", data).Trim();
        using ServerProcess server = new(data);
        var address = server.WaitForAddress();
        try
        {
            using WindowHost host = new(new("Velmora", profile.Folder) { Size = FrameScene.Window });
            Journey.SkipTutorials();
            PreferenceStore.SetString(NotificationsController.PREFS_ASKED, NotificationsController.No);
            PlayerNetController.Instance.playerAuth.SetPlayerID(credential);
            VelmoraApp.Start(new(address));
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
