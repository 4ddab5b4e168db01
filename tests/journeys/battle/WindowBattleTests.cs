using System.Diagnostics;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

/// <summary>
/// A battle in a real window, by the system's own pointer. These need an X display with a window manager and xdotool,
/// so only <c>.ci/window</c> asks for them, one in each run: the client starts only once in a process.
/// </summary>
public sealed class WindowBattleTests
{
    const double Patience = 30;

    /// <summary>Pointer events on the way from one cell to the next, as a hand would make them.</summary>
    const int StepsPerCell = 3;

    [Fact(Explicit = true)]
    public void A_practice_battle_is_played_by_pointer_to_its_result_and_a_resize_in_mid_turn_changes_nothing()
    {
        using Profile profile = new();
        List<LogEntry> faults = [];
        using WindowHost host = new(
            new("Velmora", profile.Folder)
            {
                Size = new(540, 960),
                Log = entry =>
                {
                    if (entry.Kind >= LogKind.Error)
                        faults.Add(entry);
                },
            }
        );
        RealPointer pointer = new(host);
        Journey.SkipTutorials();
        VelmoraApp.Start(new());
        pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);
        pointer.Press("tab_heroes");
        pointer.Press("btn_practice");
        pointer.RunUntil(() => View.selection.CanSelect);

        var battle = GameController.Instance;
        while (!battle.IsGameOver)
        {
            int turn = battle.TurnNumber;
            if (battle.game.isBottomTurn)
            {
                pointer.RunUntil(() => View.selection.CanSelect);
                pointer.Draw(BestMove());
            }
            pointer.RunUntil(() => battle.TurnNumber > turn);
            if (turn == 0)
                pointer.Resize(720, 900);
            Assert.False(pointer.Sees("Victory!") || pointer.Sees("Defeat"));
            pointer.RunUntil(() => !View.IsPlayingTurnActions, 90);
            CheckPanels();
            Assert.Empty(faults);
        }

        pointer.RunUntil(() => pointer.Sees(battle.game.tankFight.TopHP <= 0 ? "Victory!" : "Defeat"));
        Assert.Empty(BoardAudit.Faults());
        pointer.Press("Continue");
        pointer.RunUntil(() => UIController.Instance.Screen == UIScreensContainer.Instance.scrHeroes);
        Assert.False(battle.IsGameStarted);
        Assert.Empty(faults);
    }

    [Fact(Explicit = true)]
    public void An_online_fight_whose_server_stopped_in_mid_turn_is_taken_up_and_played_by_pointer_to_its_result()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        List<LogEntry> faults = [];
        using WindowHost host = new(
            new("Velmora", profile.Folder)
            {
                Size = new(540, 960),
                Log = entry =>
                {
                    if (entry.Kind >= LogKind.Error)
                        faults.Add(entry);
                },
            }
        );
        // The server's clock keeps the window's pace, so that its bot thinks and its turns run out in real time.
        var seen = host.UtcNow;
        RealPointer pointer = new(host)
        {
            EachFrame = () =>
            {
                var now = host.UtcNow;
                server.AdvanceTo(server.Now + (now - seen));
                seen = now;
            },
        };
        Journey.SkipTutorials();
        var (publicId, credential) = server.CreateAccount();
        server.Running.ArrangeNextFight(publicId, new(OwnHP: 999, OpponentHP: 20, IsBottom: true));
        PlayerNetController.Instance.playerAuth.SetPlayerID(credential);
        VelmoraApp.Start(new(server.Network.Address));
        pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);
        pointer.Press("btn_battle");
        var battle = GameController.Instance;
        try
        {
            pointer.RunUntil(() => battle is { IsGameStarted: true, onlineGame: true } && View.selection.CanSelect, 60);
        }
        catch
        {
            Screenshot("no-battle");
            foreach (var fault in faults)
                TestContext.Current.TestOutputHelper?.WriteLine(fault.Message);
            throw;
        }

        pointer.Draw(BestMove());
        server.Stop();
        pointer.Wait(5);
        Screenshot("server-stopped");
        server.Start();

        pointer.RunUntil(() => battle.TurnNumber >= 2 && View.selection.CanSelect, 60);
        Screenshot("taken-up");
        while (!battle.IsGameOver)
        {
            int turn = battle.TurnNumber;
            if (battle.IsMyTurn)
            {
                pointer.RunUntil(() => View.selection.CanSelect || battle.IsGameOver, 60);
                if (battle.IsGameOver)
                    break;
                pointer.Draw(BestMove());
            }
            pointer.RunUntil(() => battle.TurnNumber > turn || battle.IsGameOver, 60);
        }
        pointer.RunUntil(() => pointer.Sees("Victory!"), 60);
        Screenshot("victory");
        pointer.RunUntil(() => UIController.Instance.Screen == UIScreensContainer.Instance.scrWin, 60);
        pointer.Wait(3);
        Screenshot("prize");
        pointer.Press("btn_ok");
        pointer.RunUntil(() => !battle.IsGameStarted, 60);
        pointer.Wait(2);
        Screenshot("home");
        Assert.Equal(90, new Inventory(server.Running.InventoryOf(publicId)).Battle.Rating);
        // While the server is away, the requests that fail are logged as errors: they are the record of the outage.
        foreach (var fault in faults)
            TestContext.Current.TestOutputHelper?.WriteLine(fault.Message);
    }

    /// <summary>
    /// Hands the name of a picture to the command that <c>VELMORA_SHOT</c> names, if any, for it to take the screen.
    /// </summary>
    static void Screenshot(string name)
    {
        if (Environment.GetEnvironmentVariable("VELMORA_SHOT") is not { Length: > 0 } command)
            return;
        using var process = Process.Start("sh", ["-c", $"{command} {name}"]);
        process.WaitForExit();
    }

    static GameView View => GameView.Instance;

    static void CheckPanels()
    {
        var rules = GameController.Instance.game.tankFight;
        foreach (bool isBottom in (bool[])[true, false])
        {
            var panel = UIScreenIngame.Instance.GetPlayerPanelFlipped(isBottom);
            var shown = panel.Node.Tree(activeOnly: true).Select(node => node.Get<Label>()?.PlainText);
            Assert.Contains($"{Math.Max(0, rules.Base(isBottom).HP)}", shown);
        }
    }

    /// <summary>Moves the system's pointer over the window, and runs frames until the game has heard it.</summary>
    sealed class RealPointer
    {
        readonly WindowHost host;

        /// <summary>Runs after each frame that this runs.</summary>
        public Action? EachFrame { get; init; }
        readonly string windowId;
        Vector2 size = new(540, 960);

        public RealPointer(WindowHost host)
        {
            this.host = host;
            var start = Clock.RealTime;
            RunUntil(() => Clock.RealTime > start + 1);
            windowId = Do("getactivewindow");
        }

        public bool Sees(string words) => Called(words).Any(node => Sight.WhyUnseen(node) is null);

        /// <summary>Clicks the control of that name or with that caption, once it can be pressed.</summary>
        public void Press(string words)
        {
            RunUntil(() => Called(words).Any(node => Sight.WhyUnpressable(node) is null));
            Point(Sight.ShownArea(Called(words).First(node => Sight.WhyUnpressable(node) is null))!.Value.Center);
            Button(down: true);
            Button(down: false);
        }

        IEnumerable<Node> Called(string words) =>
            host
                .Stage.Root.Tree(activeOnly: true)
                .Where(node =>
                    node.Name == words || node.Get<Label>() is { IsRunning: true, PlainText: var text } && text == words
                );

        /// <summary>Presses on the move's first cell, drags through the others and lets go on the last.</summary>
        public void Draw(Move move)
        {
            Point(At(move[0]));
            Button(down: true);
            for (int cell = 1; cell < move.Count; cell++)
            for (int step = 1; step <= StepsPerCell; step++)
                Point(Vector2.Lerp(At(move[cell - 1]), At(move[cell]), (float)step / StepsPerCell));
            Button(down: false);
        }

        public void Resize(int width, int height)
        {
            Do($"windowsize {windowId} {width} {height}");
            RunUntil(() => Geometry() == new Vector2(width, height));
            size = new(width, height);
        }

        public void RunUntil(Func<bool> condition, double seconds = Patience)
        {
            // At the window's own pace, as the game runs: an unpaced loop may take one click for two.
            for (var watch = Stopwatch.StartNew(); !condition(); host.Run(TimeSpan.Zero))
            {
                EachFrame?.Invoke();
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(seconds), "The window did not answer in time.");
            }
        }

        public void Wait(double seconds)
        {
            var until = Clock.RealTime + seconds;
            RunUntil(() => Clock.RealTime >= until, seconds + Patience);
        }

        void Point(Vector2 place)
        {
            var pixel = Vector2.Round(ToWindow(place));
            Do($"mousemove --window {windowId} {pixel.X} {pixel.Y}");
            RunUntil(() => Vector2.Distance(Pointer.Position, place) < 6);
        }

        void Button(bool down)
        {
            Do(down ? "mousedown 1" : "mouseup 1");
            RunUntil(() => Pointer.IsHeld == down);
        }

        /// <summary>The display stands in the middle of the window, as large as fits.</summary>
        Vector2 ToWindow(Vector2 place)
        {
            float scale = MathF.Min(size.X / Display.Width, size.Y / Display.Height);
            var margin = (size - Display.Size * scale) / 2;
            return new(margin.X + place.X * scale, size.Y - margin.Y - place.Y * scale);
        }

        Vector2 Geometry()
        {
            var values = Do($"getwindowgeometry --shell {windowId}")
                .Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1]);
            return new(int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
        }

        string Do(string command)
        {
            using var process = Process.Start(
                new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true }
            )!;
            RunUntil(() => process.HasExited);
            Assert.Equal(0, process.ExitCode);
            return process.StandardOutput.ReadToEnd().Trim();
        }
    }
}
