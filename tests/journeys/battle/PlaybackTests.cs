/*
 * Checks how `GameView` plays a turn back as a queue of steps, and how it recovers when steps
 * fail, stall or are abandoned. `AddAction` queues a step, `TurnCalculationsEnd` lets a hand-built
 * queue run, and `IncLock` and `DecLock` hold the queue and release it. Tests that need a real
 * turn stage `Skirmish` and play `Greens` or `BestMove`, which adds its own steps. Errors that a
 * test provokes are announced with `ExpectError` before they occur.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;
using Timer = Velmora.Client.Timer;

namespace Velmora.Journeys;

public sealed class PlaybackTests
{
    /// <summary>
    /// Two turns count as played, so the first move made here brings the turn number to 3. The
    /// three greens on row 0, the last line, are the match that `Greens` takes.
    /// </summary>
    static readonly StagedBattle Skirmish = new()
    {
        TurnsPlayed = 2,
        Board = """
            . . y40 . .
            . . .   . .
            . . .   . r9
            . . .   . b8
            . . .   . .
            . . .   . .
            g g g   . .
            """,
    };

    static GameView View => GameView.Instance;
    static Move Greens => Path((0, 0), (1, 0), (2, 0));

    [Fact]
    public void Steps_wait_for_their_delays_routines_and_locks_and_may_slip_others_in() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(new());
            List<(string Step, double Time)> played = [];
            double start = Clock.Time;
            // Rounded to a tenth of a second, because steps run on frames and need not fall
            // exactly on their time.
            void Note(string step) => played.Add((step, Math.Round(Clock.Time - start, 1)));

            View.AddAction(() => Note("first"));
            // Adds its step while the queue is already running. It must come before "delayed",
            // although that one was queued earlier.
            View.AddAction(() => View.AddNextDelayedAction(new(0, () => Note("slipped in"))));
            View.AddAction(() => Note("delayed"), 0.5f);
            View.AddAction(Timer.Start(1, () => Note("routine")));
            // The step itself returns at once. It is the lock that holds the queue until the timer
            // releases it two seconds later.
            View.AddAction(() =>
            {
                View.IncLock();
                View.Run(Timer.Start(2, View.DecLock));
            });
            View.AddAction(() => Note("unlocked"));
            View.TurnCalculationsEnd();
            game.WaitForPlayback();

            // The times add up, since each step waits for the one before: 0.5, then 1 more for the
            // routine, then 2 more for the lock.
            Assert.Equal(
                [("first", 0), ("slipped in", 0), ("delayed", 0.5), ("routine", 1.5), ("unlocked", 3.5)],
                played
            );
        });

    [Fact]
    public void A_lock_that_is_released_too_late_does_not_disarm_the_next() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(new());
            game.ExpectError("LOCK WAITING TOO LONG");
            game.ExpectError("lockCounter < 0 = -1");
            bool wasReached = false;
            // The queued `DecLock` cannot run while this lock holds, so the view has to give up
            // waiting and drop the lock. The release then comes too late and takes the counter to
            // -1.
            View.AddAction(View.IncLock);
            View.AddAction(View.DecLock);
            // The counter must be back at 0 by now. Left at -1, this lock would only raise it to 0
            // and the last step would run unhindered.
            View.AddAction(View.IncLock);
            View.AddAction(() => wasReached = true);
            View.TurnCalculationsEnd();

            // Long enough for the first lock to time out, but not for the second as well. That one
            // is still held when `wasReached` is checked.
            game.Wait(8);
            Assert.False(wasReached);
            View.DecLock();
            game.Step();
            Assert.True(wasReached);
        });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_step_that_throws_is_passed_over_and_the_board_is_drawn_afresh(bool inRoutine) =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Skirmish);
            game.ExpectError("Broken step");
            // Disturbs a token on the board before throwing, so the view no longer agrees with the
            // rules. Only a board drawn afresh can pass the check that follows.
            void Fail()
            {
                BoardView.Instance.Board[4, 0]!.Match();
                throw new InvalidOperationException("Broken step");
            }
            // The same failure takes two ways: thrown out of a timer routine after 0.1 seconds, or
            // straight out of the queued action.
            if (inRoutine)
                View.AddAction(Timer.Start(0.1f, Fail));
            else
                View.AddAction(Fail);

            game.Play(Greens);
            game.CheckTurn();
            game.Play(BestMove());
            game.CheckTurn();
            // Two turns were staged and two played, so neither was lost to the broken step.
            Assert.Equal(4, rules.turnNumber);
        });

    [Fact]
    public void An_effect_that_throws_at_the_end_of_a_turn_does_not_stop_the_next() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Skirmish);
            game.ExpectError("Broken effect");
            // The cast gives write access to the view's own table, so the broken effect replaces
            // the entry for `None` in place.
            var registry = (Dictionary<AbilitiesEnum, AbilityFx>)View.abilsView.AbilsFxByEnum;
            registry[AbilitiesEnum.None] = View.abilsView.Node.Add(new BrokenEffect());
            // Two turns in a row, as the first must end properly despite the error before the
            // second can be played.
            for (int turn = 3; turn <= 4; turn++)
            {
                game.Play(BestMove());
                game.CheckTurn();
                Assert.Equal(turn, rules.turnNumber);
            }
        });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Leaving_or_rebuilding_in_mid_turn_leaves_nothing_behind(bool leaves) =>
        Journey.OnBareStage(game =>
        {
            // Two points within a turn at which to break off: tokens falling, and a projectile in
            // flight. They are kept as functions so that the same conditions can be asked again
            // after the change.
            Func<bool>[] moments =
            [
                () => SfxController.GetPlayingSoundsCount(SfxController.tokenFalls) > 0,
                () => Stage.Find<Projectile>() is not null,
            ];
            foreach (var moment in moments)
            {
                game.StartBattle(Skirmish);
                game.Play(Greens);
                game.WaitFor(moment);
                // Leaves a lock that nobody releases. If it outlived the battle, the next playback
                // would be held up by it.
                View.IncLock();
                if (leaves)
                {
                    game.Press("btn_home");
                    // Other abilities than before, so the effects have to be exchanged as well.
                    // The other branch rebuilds the view over the same running game instead.
                    game.StartBattle(new() { Bottom = [AbilitiesEnum.AbilityHulk], Top = [AbilitiesEnum.AbilityBurn] });
                }
                else
                    GameController.Instance.StartGame(Seat(isBot: false), Seat(isBot: false));

                game.CheckTurn();
                Assert.DoesNotContain(moments, stillSo => stillSo());
                game.Play(BestMove());
                game.CheckTurn();
            }
        });

    [Fact]
    public void A_hero_that_this_client_does_not_know_gets_a_stand_in() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(
                Skirmish with
                {
                    Arrange = rules => Array.Fill(rules.playerBot.abilities, AbilitiesEnum.None),
                }
            );
            game.Play(Greens);
            game.CheckTurn();
        });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Setting_up_a_battle_and_playing_its_turns_leave_their_lines_in_the_log(bool flipped) =>
        Journey.OnBareStage(game =>
        {
            // Gives the second battle something to clear away. `AbilityBurn` is in both line-ups
            // and stays, so `AbilityFreeze` alone is logged as removed.
            game.StartBattle(new() { Bottom = [AbilitiesEnum.AbilityBurn, AbilitiesEnum.AbilityFreeze] });
            // Marks where the log stands, so that lines from the first battle are not counted.
            int before = game.Logged.Count;
            game.StartBattle(Skirmish with { Bottom = [AbilitiesEnum.AbilityBurn], Flipped = flipped });
            game.Play(Greens);
            game.CheckTurn();

            var lines = game.Logged.Skip(before).ToList();
            // Picks the lines with one of the given beginnings, in logged order and with their
            // kind. Comparing whole lists therefore also catches a line that is written twice.
            List<(LogKind, string)> Kept(params string[] beginnings) =>
                [
                    .. lines
                        .Where(entry => beginnings.Any(entry.Message.StartsWith))
                        .Select(entry => (entry.Kind, entry.Message)),
                ];
            Assert.Equal(
                [(LogKind.Warning, "GameView Init"), (LogKind.Warning, "BoardView: Spawning board")],
                Kept("GameView Init", "BoardView: Spawning board")
            );
            Assert.Equal(flipped ? [(LogKind.Info, "[GameView] Field flipped!")] : [], Kept("[GameView]"));
            Assert.Equal([(LogKind.Warning, "REMOVEING AbilityFreeze")], Kept("REMOVEING"));
            Assert.Single(Kept("runDelayedActions end. Time eclapsed = "));
        });

    [Fact]
    public void Another_arenas_ground_is_loaded_once_and_a_missing_one_leaves_the_last() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Skirmish);
            game.ExpectError("No background texture loaded: arenas/99-ground");
            var ground = View.ingameBg;
            // Asks for arena 2 twice, which must load once, and then for 99, which has no picture.
            // The ground must still show arena 2 at the end.
            foreach (int arena in (int[])[2, 2, 99])
                ground.SwitchBackground(arena);

            Assert.Equal(
                ["Loaded bg texture: arenas/2-ground"],
                game.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("Loaded bg texture: arenas/2"))
            );
            Assert.Equal("arenas/2-ground", ground.Node.Below<Picture>().First().Sprite?.Name);
        });

    [Fact]
    public void The_log_window_cuts_long_messages_and_forgets_whole_old_ones() =>
        Journey.OnBareStage(game =>
        {
            GameController.RELEASE_BUILD = false;
            BattleLog.SubscribeToEngineLog();
            // Longer than the window accepts for one message. The note about the cut must come
            // inside the colour tag, so that the markup stays closed.
            Log.Warning(new('w', 1200));
            Assert.Matches("^<color=\"#FFEB04\">[0-9:]+: w+\n<MESSAGE TOO LONG></color>\n$", BattleLog.Text);

            // Each entry takes at least 35 characters with its tags, so a thousand would pass
            // 35,000. The window has to drop old ones to stay within 11,000.
            for (int line = 0; line < 1000; line++)
                Log.Info($"line {line}");
            Assert.InRange(BattleLog.Text.Length, 7000, 11_000);
            // Anchored at both ends, so the text must begin with a complete entry. Trimming by
            // characters alone could cut through a tag and would fail here.
            Assert.Matches("^(<color=\"#FFFFFF\">[0-9:]+: line [0-9]+</color>\n)+$", BattleLog.Text);
            Assert.EndsWith("line 999</color>\n", BattleLog.Text);
        });

    /// <summary>
    /// Needs no assets and fails only when a turn ends, so the rest of the playback runs normally
    /// up to that point.
    /// </summary>
    sealed class BrokenEffect : AbilityFx
    {
        public override FxAssets Assets => new([], []);

        public override void OnTurnEnded() => throw new InvalidOperationException("Broken effect");
    }
}
