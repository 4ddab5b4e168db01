/*
 * Drives battles on a bare stage, mostly through pointer presses, and checks what the screen shows
 * against the state of the rules. A test hands its body to `Journey.OnBareStage`, then gets into a
 * battle either through the menu (`Boot`, `tab_heroes`, `btn_practice`) or directly with
 * `StartBattle`. From there it plays moves, lets the clock run with `Wait` or `WaitFor`, and
 * asserts. The tests share the `GameController` and `GameView` singletons, so several of them
 * check that a battle left behind does not reach into the next.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

public sealed class BattleLoopTests
{
    /// <summary>
    /// Read anew at each use, so a test sees the current instance and holds no reference from an
    /// earlier stage.
    /// </summary>
    static GameController Battle => GameController.Instance;
    static GameView View => GameView.Instance;

    [Fact]
    public void A_practice_battle_is_played_by_pointer_to_its_result_and_back_to_the_menu() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            game.Press("tab_heroes");
            game.Press("btn_practice");
            while (!Battle.IsGameOver)
            {
                // Taken before the move, because `Play` may already raise the number. On the top
                // side's turn nothing is played here, and the loop only waits for the bot to push
                // the number past this value.
                int turn = Battle.TurnNumber;
                if (Battle.game.isBottomTurn)
                    game.Play(BestMove());
                game.WaitFor(() => Battle.TurnNumber > turn);
                // The verdict must not show as soon as the rules have counted the turn, since the
                // playback of the deciding move still has to run.
                Assert.False(game.Sees("Victory!") || game.Sees("Defeat"));
                // Ends on whichever comes first, the end of the playback or a verdict. The
                // assertion after it then fails if the verdict came while the playback was still
                // running.
                game.WaitFor(() => !View.IsPlayingTurnActions || game.Sees("Victory!") || game.Sees("Defeat"), 60);
                Assert.False(View.IsPlayingTurnActions);
                game.CheckPanels();
            }

            game.WaitFor(Battle.game.tankFight.TopHP <= 0 ? "Victory!" : "Defeat", 1);
            game.Press("btn_exit");
            Assert.False(Battle.IsGameStarted);
            // Exit returns to the heroes screen, where practice was started. The home button and
            // Escape lead to the main screen instead.
            Assert.Same(UIScreensContainer.Instance.scrHeroes, UIController.Instance.Screen);
            game.WaitFor("btn_practice");
        });

    [Fact]
    public void Going_home_in_the_bots_move_leaves_nothing_for_the_next_battle() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            game.Press("tab_heroes");
            game.Press("btn_practice");
            game.Play(BestMove());
            // The bot is now showing its move but has not made it, so leaving at this point
            // catches a turn halfway.
            game.WaitFor(() => View.selection.IsShowingSelection, 30);
            // Plants two leftovers for the next battle to trip over: a "-7" label still on show
            // and a clock slowed to a tenth.
            UIScreenIngame.Instance.UpdateBaseHPDamage(isBot: true, hp: 23, damage: 7);
            Clock.Scale = 0.1f;
            game.Press("btn_home");
            // Still 1, the player's own move: the bot's pending move was not counted on the way
            // out.
            Assert.Equal(1, Battle.TurnNumber);

            game.Press("tab_heroes");
            game.Press("btn_practice");
            Assert.Equal(1, Clock.Scale);
            Assert.False(game.Sees("-7"));
            // Gives a surviving bot move or timer from the abandoned battle time to fire. The turn
            // number of 0 below shows that none did.
            game.Wait(5);
            game.CheckTurn();
            Assert.Equal(0, Battle.TurnNumber);
            Assert.Equal((true, false), (game.Sees("Your turn"), game.Sees("Opponent's turn")));
        });

    [Fact]
    public void Escape_leaves_a_practice_battle_as_the_home_button_does() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            game.Press("tab_heroes");
            game.Press("btn_practice");
            game.WaitFor("btn_home");
            game.Strike(Key.Escape);
            Assert.False(Battle.IsGameStarted);
            Assert.Same(UIScreensContainer.Instance.scrMain, UIController.Instance.Screen);
        });

    [Fact]
    public void Battle_after_battle_leaves_no_nodes_behind() =>
        Journey.OnBareStage(game =>
        {
            // Plays one battle between two bots, so no input is needed until the exit button
            // appears, and returns the number of nodes left on the stage. The wait after leaving
            // lets closing effects finish before the count.
            int NodesAfterBattle()
            {
                game.StartBattle(
                    new()
                    {
                        BottomIsBot = true,
                        TopIsBot = true,
                        BaseHP = 60,
                    }
                );
                game.Press("btn_exit", 300);
                game.Wait(5);
                // Sounds keep their pool, which grows to the most that have ever played at once.
                return game.Host.Stage.Root.Tree().Count(node => node.Above<Sound>() is null);
            }

            // The first battle sets the baseline, since things created once and kept are already
            // counted in it. A leak of one node per battle would give baseline + 1 and baseline +
            // 2 in the next two runs.
            int afterFirst = NodesAfterBattle();
            Assert.Equal([afterFirst, afterFirst], [NodesAfterBattle(), NodesAfterBattle()]);
        });

    [Fact]
    public void A_draw_shows_no_result_and_a_second_verdict_is_ignored() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(new());
            Battle.GameOver(GameResultType.Draw);
            // Comes after the draw has been decided. If it counted, "Victory!" would appear and
            // the last assertion would fail.
            Battle.GameOver(GameResultType.WinBottom);
            // Brackets the delay: no exit button at 2.9 seconds, but one by 3.9. The board must
            // stay closed to selection meanwhile.
            game.Wait(2.9);
            Assert.False(game.Sees("btn_exit") || View.selection.CanSelect);
            game.WaitFor("btn_exit", 1);
            Assert.False(game.Sees("Victory!") || game.Sees("Defeat"));
        });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_replay_is_told_from_the_side_that_is_followed_and_can_be_paused_and_hurried(bool followsBottom) =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            StagedBattle staged = new() { BaseHP = 20 };
            var fight = staged.Deal(new());
            FightLogReplay replay = new() { Record = { IsBottom = followsBottom } };
            var ai = BotsContainer.CreateOfflineBot();
            ai.Init(fight);
            // Fights the battle on the rules alone, with one bot choosing the moves of both sides.
            // Each move is recorded before it is applied, so the replay holds the full sequence in
            // order.
            while (fight.tankFight.Result == GameResultType.None)
            {
                M3PlayerInput input = new() { Move = ai.GetMove() };
                replay.Turns.Add(new() { Input = input.GetBytes() });
                fight.DoTurn(input.Move);
            }

            // The replay stores only moves, so the shown game must start from the same deal.
            // Otherwise the moves would meet another board and the signatures at the end would
            // differ.
            staged.Deal(Battle.game);
            Battle.StartReplay(replay, isBottomTurn: true);
            game.Press("PAUSE");
            game.Wait(5);
            Assert.Equal(0, Battle.TurnNumber);
            game.Press("RESUME");
            game.WaitFor(followsBottom ? "Your turn" : "Opponent's turn", 0.5);
            game.Press(">>");
            Assert.Equal(5, Clock.Scale);

            // Reads as (result is `WinBottom`) == `followsBottom`. If the top wins and the top is
            // followed, that is false == false, hence a victory for the viewer.
            bool hasWon = fight.tankFight.Result == GameResultType.WinBottom == followsBottom;
            game.WaitFor(hasWon ? "Victory!" : "Defeat", 60);
            Assert.Equal(fight.GetSignature(), Battle.game.GetSignature());
        });

    [Fact]
    public void A_remote_move_that_arrives_in_a_playback_is_shown_two_seconds_after_it() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(new());
            PlayerRemote remote = new(Battle.TurnDoneByPlayer);
            Battle.StartGame(Seat(isBot: false), remote);
            game.Play(BestMove());
            // Delivered straight after the player's move, while its playback is still running, so
            // the remote move has to be held back.
            remote.OnGotRemoteMove(BestMove());

            game.WaitForPlayback();
            // With the next wait this brackets the pause: nothing is shown at 1.9 seconds after
            // the playback, and the selection must show by 2.2.
            game.Wait(1.9);
            Assert.False(View.selection.IsShowingSelection);
            game.WaitFor(() => View.selection.IsShowingSelection, 0.3);
            game.WaitFor(() => rules.turnNumber == 2);
            game.CheckTurn();
            string[] told =
            [
                .. game.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("PlayerRemote")),
            ];
            // The exact list also proves that the move was requested once and answered once.
            Assert.Equal(["PlayerRemote internalRequestMove", "PlayerRemote moveCallback"], told);
        });

    [Fact]
    public void A_bot_that_is_cancelled_reports_nothing_until_it_is_asked_again() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(new() { BottomIsBot = true });
            game.WaitFor(() => View.selection.IsShowingSelection);
            // Cancelled while its selection is on show. The three seconds that follow would be
            // enough for a move still pending, as the forced request below must finish within two.
            Battle.currentPlayer!.Cancel();
            game.Wait(3);
            game.CheckTurn();
            Assert.Equal(0, rules.turnNumber);

            Battle.ForceRequestTurn();
            game.WaitFor(() => rules.turnNumber == 1, 2);
        });

    [Fact]
    public void A_battle_that_is_rebuilt_shows_its_bases_at_once() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(new());
            (rules.tankFight.BottomHP, rules.tankFight.TopHP) = (71, 38);

            Battle.StartGame(Seat(isBot: false), Seat(isBot: false));

            Assert.Contains("71", game.Read("playerPanelBottom"));
            Assert.Contains("38", game.Read("playerPanelTop"));
        });

    [Fact]
    public void A_flipped_panel_shows_changes_one_after_the_other_for_three_seconds_each() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(new() { Flipped = true });
            var screen = UIScreenIngame.Instance;
            string[] Shown() => game.Read(screen.playerPanelTop.Node).Split(' ');
            // Damage is shown with its sign turned: 7 gives "-7", -20 gives "+20", and 0 gives no
            // label at all.
            screen.UpdateBaseHPDamage(isBot: true, hp: 93, damage: 7);
            screen.UpdateBaseHP(isBot: true, hp: 113, damage: -20);
            screen.UpdateBaseHP(isBot: true, hp: 113, damage: 0);

            // The checks fall at 0.2, 0.8, 2.6 and 3.4 seconds. The second change starts after the
            // first, both overlap, and both are gone soon after three seconds.
            game.Wait(0.2);
            Assert.Equal(["-7"], Shown().Where(word => word[0] is '-' or '+'));
            game.Wait(0.6);
            Assert.Equal(["-7", "+20"], Shown().Where(word => word[0] is '-' or '+'));
            Assert.Contains("113", Shown());

            game.Wait(1.8);
            Assert.Equal(["-7", "+20"], Shown().Where(word => word[0] is '-' or '+'));
            game.Wait(0.8);
            Assert.DoesNotContain(Shown(), word => word[0] is '-' or '+');
            Assert.Empty(screen.playerPanelTop.Node.Below<HpChangeLabel>());
        });

    [Fact]
    public void A_single_shield_shows_no_count_and_leaves_a_shown_count_in_place() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(new());
            // The order matters. A count of 1 shows nothing at first, but shows "1" when it
            // follows 3, because the counter is already open. Going to 0 closes it, so the last 1
            // is hidden again.
            var panel = UIScreenIngame.Instance.playerPanelBottom;
            (int Count, string? Shown)[] steps = [(1, null), (2, "2"), (3, "3"), (1, "1"), (0, null), (1, null)];
            foreach (var (count, shown) in steps)
            {
                panel.UpdateShieldsCounter(count);
                game.Step(1);
                Assert.Equal(shown, game.Sees("panel_shields") ? game.Read("panel_shields") : null);
            }
        });
}
