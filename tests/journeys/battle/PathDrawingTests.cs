/*
 * Draws paths over the board with a simulated pointer and checks which tokens light up, which
 * moves reach the rules and which are refused. Most tests start from the same staged `Battle` and
 * its path `Greens`. `Trace` leaves the pointer down so that a half-drawn path can be inspected
 * with `AssertLit`, while `Play` also lets go and so submits the move. Points are (column, row),
 * with row 0 as the last line of the board text.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

public sealed class PathDrawingTests
{
    /// <summary>
    /// Rows 0 to 4 are the player's half and row 5, the first line of the text, is the opponent's.
    /// With a power of 3, each token of a path adds 3 to the match. Moving a stone here can break
    /// the paths spelled out in the tests.
    /// </summary>
    static readonly StagedBattle Battle = new()
    {
        Power = 3,
        Board = """
            b b b y y
            y b y b g
            w w r y b
            b y b g y
            g g y g b
            R y g b r7
            """,
    };

    /// <summary>It has two diagonal steps, each between stones of other colours.</summary>
    static Move Greens => Path((0, 1), (1, 1), (2, 0), (3, 1), (3, 2));

    /// <summary>
    /// Reads positions from the token views on the board, not from the rules, so it reports what
    /// the player sees.
    /// </summary>
    static IEnumerable<Point> Cells(Func<TokenObject, bool> which) =>
        BoardView.Instance.Tokens.Where(which).Select(token => token.data.Position);

    /// <summary>
    /// The order of the cells is ignored, but strict comparison fails on extra lit tokens as well
    /// as on missing ones.
    /// </summary>
    static void AssertLit(IEnumerable<Point> cells) =>
        Assert.Equivalent(cells, Cells(token => token.IsChosed), strict: true);

    [Fact]
    public void A_drag_shows_its_power_can_be_taken_back_and_makes_the_promised_unit() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle);
            // Two greens are below the minimum of three, so there is no hint yet, but the
            // reachable greens are already marked as allowed.
            game.Trace(Path((0, 1), (1, 1)));
            Assert.False(game.Sees("MatchHint"));
            // Only the player's half is compared. Tokens from row 5 up are never dimmed, which the
            // next line checks.
            Assert.Equivalent(Greens.points, Cells(token => token.isAllowed && token.row < 5), strict: true);
            Assert.Empty(Cells(token => !token.isAllowed && token.row >= 5));

            // The third token makes a match: 3 × 3 = 9. Five tokens give 15, and stepping back to
            // the fourth gives 12.
            game.MoveTo(At(Greens[2]));
            game.WaitFor("Match power: 9");
            game.MoveTo(At(Greens[3]));
            game.MoveTo(At(Greens[4]));
            game.WaitFor("Match power: 15");
            game.MoveTo(At(Greens[3]));
            game.WaitFor("Match power: 12");
            AssertLit(Greens.points[..4]);

            game.Release(At(Greens[3]));
            game.CheckTurn();
            Assert.False(game.Sees("MatchHint"));
            // The unit stands on the cell where the path ended, (3, 1), and carries the 12 that
            // the hint promised.
            Assert.Equal("12", game.Read(BoardView.Instance.TankAt(rules[3, 1])!.hud!.Node));
        });

    [Fact]
    public void Two_tokens_play_nothing_and_the_board_takes_another_path() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle);
            game.Play(Path((0, 1), (1, 1)));
            game.CheckTurn();
            Assert.Equal(0, rules.turnNumber);

            game.Play(Greens);
            Assert.Equal(1, rules.turnNumber);
        });

    [Fact]
    public void Going_back_to_the_wilds_frees_the_colour() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Battle);
            // Runs wild, wild, red, back to the second wild, then yellow. Letting go of the red
            // leaves only wilds, which fix no colour, so the yellow is accepted.
            game.Trace(Path((0, 3), (1, 3), (2, 3), (1, 3), (1, 2)));
            AssertLit(Path((0, 3), (1, 3), (1, 2)).points);
        });

    [Fact]
    public void Taking_a_path_back_sounds_the_note_of_every_token_let_go() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Battle);
            // Gives one flag per clip, in clip order. The clip index matches the token's place in
            // the path.
            static bool[] Sounding() =>
                [.. SfxController.choseChipClips.Select(clip => SfxController.GetPlayingSoundsCount(clip) > 0)];
            game.Trace(Greens);
            // The notes from drawing the path must fade first, or they would be taken for those of
            // going back.
            game.WaitFor(() => !Sounding().Contains(true));

            // Jumps from the fifth token to the second in one move, so tokens 2, 3 and 4 (counted
            // from 0) are let go together and their three notes sound at once.
            game.MoveTo(At(Greens[1]));
            AssertLit(Greens.points[..2]);
            Assert.Equal([false, false, true, true, true], Sounding()[..5]);
            Assert.DoesNotContain(true, Sounding()[5..]);
        });

    [Fact]
    public void A_drag_within_one_frame_takes_every_token_on_its_way() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle);
            var input = game.Host.Stage.Input;
            // Goes to the stage input directly, with no move event and no frame between press and
            // release. The token at (1, 3) must be found from the line between the two points.
            input.Press(At(new(0, 3)));
            input.Release(At(new(2, 3)));
            game.Step(2);
            Assert.Equal([3], rules.stats.bottom.Matches);
            Assert.Equal((true, (int)TokenColor.Red), (rules[2, 3].isTank, rules[2, 3].color));
        });

    [Fact]
    public void A_drag_that_leaves_the_half_and_the_window_keeps_the_path_that_was_drawn() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle);
            // Up through the opponent's blue stones and out at the top, then round to beside the picture.
            game.Trace(Path((0, 3), (1, 3), (1, 4), (1, 5)));
            // Far above the board and then far to its left. Neither point may add or drop a token,
            // so the path ends at (1, 4), the last stone below the opponent's half.
            game.MoveTo(At(new(1, 9)) + new Vector2(0, 2000));
            game.MoveTo(new(-3000, 5000));
            AssertLit(Path((0, 3), (1, 3), (1, 4)).points);

            // Letting go outside the window still submits the path, which counts as a match of
            // three.
            game.Release(new(-3000, 5000));
            game.CheckTurn();
            Assert.Equal([3], rules.stats.bottom.Matches);
        });

    [Fact]
    public void Wild_scribbling_never_makes_an_illegal_move_or_one_out_of_turn() =>
        Journey.OnBareStage(game =>
        {
            // The high base HP keeps the battle from being decided within the twelve turns that
            // the loop needs.
            var rules = game.StartBattle(new() { TopIsBot = true, BaseHP = 5000 });
            var battle = GameController.Instance;
            int drawn = 0;
            battle.StartGame(
                new Player(move =>
                {
                    Assert.True(rules.isBottomTurn && !GameView.Instance.IsPlayingTurnActions && rules.IsLegal(move));
                    drawn++;
                    battle.TurnDoneByPlayer(move);
                }),
                Seat(isBot: true)
            );

            // The fixed seed repeats the same scribble on each run, so a failure can be
            // reproduced.
            Random random = new(7);
            var input = game.Host.Stage.Input;
            while (rules.turnNumber < 12)
            {
                // Aims at rows 0 to 5, so also at the opponent's first row, with up to 150 units
                // of offset to land between tokens.
                var place =
                    At(new(random.Next(5), random.Next(6)))
                    + new Vector2(random.Next(-150, 150), random.Next(-150, 150));
                // Of 14 outcomes, one releases, two press and eleven move. Presses and releases
                // thus often come unpaired, while the drags are long enough to form matches.
                Action<Vector2> act = random.Next(14) switch
                {
                    0 => input.Release,
                    1 or 2 => input.Press,
                    _ => input.Move,
                };
                act(place);
                // Steps 0, 1 or 2 frames. With 0, several events fall into the same frame.
                game.Step(random.Next(3));
                Assert.True(Clock.Time < 1000, "The battle has stalled.");
            }
            input.Release(default);
            // Twelve turns in alternation give the player six. A higher count would mean that a
            // move was reported but did not advance the game.
            Assert.Equal(6, drawn);
            game.CheckTurn();
        });

    [Fact]
    public void A_press_that_began_in_the_playback_draws_nothing_when_the_turn_comes() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle with { TopIsBot = true });
            game.Play(Greens);
            // The pointer goes down while the playback runs and stays down. When the turn comes,
            // moving along a legal path must light nothing, because a path needs a press made on
            // an open board.
            game.Hold(At(new(0, 0)));
            game.WaitFor(() => rules.turnNumber == 2 && GameView.Instance.selection.CanSelect, 30);
            foreach (var cell in BestMove().points)
                game.MoveTo(At(cell));
            AssertLit([]);
        });

    [Fact]
    public void Holding_a_special_explains_it_until_the_drag_goes_on() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle with { Board = "R r y g b" });
            string description = Meta.Hero[(int)rules[0, 0].specialAbility].Description;
            // The description appears after a delay: not yet at 0.4 seconds, but by 0.9.
            game.Hold(At(new(0, 0)));
            game.Wait(0.4);
            Assert.False(game.Sees(description));
            game.WaitFor(description, 0.5);

            game.MoveTo(At(new(1, 0)));
            Assert.False(game.Sees(description));
        });

    [Fact]
    public void A_locked_board_takes_its_one_path_and_only_whole() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle);
            GameView.Instance.selection.LockSelection(Greens);
            // Three refusals against the locked path: a legal match elsewhere, the first four of
            // its five tokens, and the same tokens in reverse order.
            game.Play(Path((0, 3), (1, 3), (2, 3)));
            game.Play(new(Greens.points[..4]));
            game.Play(new(Enumerable.Reverse(Greens.points)));
            Assert.Equal(0, rules.turnNumber);
            Assert.Equivalent(Greens.points, Cells(token => token.isAllowed), strict: true);

            game.Play(Greens);
            game.CheckTurn();
            Assert.Equal(1, rules.turnNumber);
        });

    [Fact]
    public void Blocking_drops_the_path_but_lets_a_bot_finish_its_move() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(Battle with { TopIsBot = true });
            var selection = GameView.Instance.selection;
            game.Trace(Greens);
            // Set with the path fully drawn, so the release that follows has nothing to submit and
            // the turn number stays 0.
            selection.blockSelection = true;
            game.Release(At(Greens.Last));
            game.CheckTurn();
            Assert.Equal(0, rules.turnNumber);

            selection.blockSelection = false;
            game.Play(Greens);
            game.WaitFor(() => selection.IsShowingSelection, 30);
            // Blocked again while the bot's move is on show. The flag holds only the player's
            // input, so turn 2 still completes.
            selection.blockSelection = true;
            game.WaitFor(() => rules.turnNumber == 2);
        });
}
