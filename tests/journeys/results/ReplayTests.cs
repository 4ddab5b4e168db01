/*
 * Fights or lets a fight run out, then opens its recording from the journal and checks that
 * playback matches it and gives the game back unharmed. Watch is the way in and must be called
 * when the home screen can be reached. Playback speed is the global Clock.Scale, so leaving a
 * replay by any way has to put it back to 1.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>Fights that the server recorded, played back.</summary>
public sealed class ReplayTests
{
    static GameController Battle => GameController.Instance;

    [Fact]
    public void A_fight_won_from_the_top_side_is_replayed_from_that_side_to_the_same_end() =>
        Journey.Online(
            account => account.Name("Rowan").Arena(3),
            game =>
            {
                // The opponent's 25 points against 999 let the player win soon. IsBottom: false
                // puts the player on the top side, so the replay has to turn the view.
                game.StartFight(new(OwnHP: 999, OpponentHP: 25, IsBottom: false));
                while (game.WaitForOwnTurn())
                    game.Play(BattleDriver.BestMove());
                // Taken before the result is closed, as the replay puts another fight in the same
                // controller.
                string end = Battle.game.GetSignature();
                Assert.True(Battle.stickerBot.Enabled);
                game.Press("btn_ok", 60);

                Watch(game);
                Assert.True(GameView.Instance.IsFlipped);
                Assert.False(Battle.stickerBot.Enabled || game.Sees("btn_showStickers"));
                // The panels go by their place in the turned view: Rowan fought from the top side
                // but is named in the bottom panel.
                Assert.Contains("Rowan", game.Read("playerPanelBottom"));
                game.Press("PAUSE");
                // Five seconds would be time for playback to move on; the turn staying at 0 shows
                // that the pause holds.
                game.Wait(5);
                Assert.Equal(0, Battle.TurnNumber);
                game.Press("RESUME");
                // The opponent moves first here, so turn 0 belongs to the top panel and turn 1 to
                // Rowan's. Only the mover's panel may speak of a turn.
                foreach (var (turn, mover, other) in new[] { (0, "Top", "Bottom"), (1, "Bottom", "Top") })
                {
                    game.WaitFor(() => Battle.TurnNumber == turn && GameView.Instance.selection.IsShowingSelection, 30);
                    Assert.Contains("turn", game.Read($"playerPanel{mover}"));
                    Assert.DoesNotContain("turn", game.Read($"playerPanel{other}"));
                }

                game.Press(">>");
                Assert.Equal(5, Clock.Scale);
                game.WaitFor("panel_gameover_win", 60);
                // The result covers the controls, so it must not inherit their speed: that might be a pause.
                Assert.Equal(1, Clock.Scale);
                Assert.Equal(end, Battle.game.GetSignature());
                game.Press("btn_exit");
                Assert.Equal((UIScreensContainer.Instance.scrMain, 1), (UIController.Instance.Screen, Clock.Scale));
            }
        );

    [Fact]
    public void A_fight_that_ended_by_expiry_replays_its_passes_stops_and_is_left_even_while_paused() =>
        Journey.Online(game =>
        {
            // The journey makes no move of its own, so its turns run out until the fight ends.
            using var rival = game.FightRival(new(IsBottom: true));
            game.Press("btn_ok", 150);

            Watch(game);
            game.Wait(15);
            // Checks that playback has got past a turn without reaching the end, so that what
            // follows leaves a replay in the middle.
            Assert.True(Battle.TurnNumber > 0 && !Battle.IsGameOver);
            game.Press("PAUSE");
            game.Press("btn_home");

            game.WaitFor("btn_battle");
            Assert.Equal(1, Clock.Scale);
        });

    [Fact]
    public void Keys_that_came_due_during_a_replay_are_there_after_it() =>
        Journey.Online(game =>
        {
            game.FightOnline();
            game.Press("btn_ok", 60);
            // The keys are emptied before the replay, so the two found afterwards can only have
            // come due during the 130 minutes away.
            game.Arrange(account => account.Keys(0));
            Watch(game);

            game.Minimise(TimeSpan.FromMinutes(130));
            game.Press("btn_exit", 120);

            game.WaitFor(() => MetaController.Instance.inventory.Keys == 2);
        });

    static void Watch(Game game)
    {
        game.OpenFromHome("btn_journal");
        game.Press("btn_replay");
        // The controller also serves live fights, so both flags are needed to know that the
        // recording has started.
        game.WaitFor(() => Battle is { IsGameStarted: true, IsInReplayMode: true });
    }
}
