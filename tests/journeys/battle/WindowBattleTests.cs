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
    [Fact(Explicit = true)]
    public void A_practice_battle_is_played_by_pointer_to_its_result_and_a_resize_in_mid_turn_changes_nothing()
    {
        using Profile profile = new();
        List<LogEntry> faults = [];
        using var host = RealPointer.Open(profile, faults);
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
        using var host = RealPointer.Open(profile, faults);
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

    [Fact(Explicit = true)]
    public void A_fight_against_a_bot_is_played_by_pointer_from_the_home_screen_to_its_result_and_back_home()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        List<LogEntry> faults = [];
        using var host = RealPointer.Open(profile, faults);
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
        // A short fight that still has both sides shoot, lose units and see their bases hit.
        server.Running.ArrangeNextFight(publicId, new(OpponentHP: 60, IsBottom: true));
        PlayerNetController.Instance.playerAuth.SetPlayerID(credential);
        VelmoraApp.Start(new(server.Network.Address));
        pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);
        pointer.Wait(2);
        Screenshot("home-before");
        pointer.Press("btn_battle");
        var battle = GameController.Instance;
        pointer.RunUntil(() => battle is { IsGameStarted: true, onlineGame: true } && View.selection.CanSelect, 60);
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
            pointer.RunUntil(() => battle.TurnNumber > turn || battle.IsGameOver, 90);
            Assert.Empty(faults);
        }
        pointer.RunUntil(() => pointer.Sees("Victory!") || pointer.Sees("Defeat"), 60);
        pointer.RunUntil(
            () =>
                UIController.Instance.Screen == UIScreensContainer.Instance.scrWin
                || UIController.Instance.Screen == UIScreensContainer.Instance.scrLose,
            60
        );
        pointer.Wait(4);
        pointer.Press("btn_ok");
        pointer.RunUntil(() => !battle.IsGameStarted, 60);
        pointer.Wait(3);
        Screenshot("home-after");
        Assert.Empty(faults);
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
}
