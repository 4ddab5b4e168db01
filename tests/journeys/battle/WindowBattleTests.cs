using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

/// <summary>
/// A battle in a real window, by the system's own pointer. These need an X display with a window manager and xdotool,
/// so only <c>.ci/window</c> asks for them.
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
