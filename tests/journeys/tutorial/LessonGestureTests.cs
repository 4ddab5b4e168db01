/*
 * Tries wrong gestures in the first lesson and checks that the hand and the hint answer them while
 * the turn number stands still. The tests begin alike: Newcomer arrives, WatchHand waits for the
 * shown path, and Cells gives the middles of the cells it runs through. Where a gesture is
 * refused, the right path is drawn at the end, which proves that the lesson can still be played.
 * Hand and bubble are taken before the gesture, so the objects watched are those the player sees.
 */
using System.Numerics;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A lesson takes only its own path, and says so again to a player who tries anything else.</summary>
public sealed class LessonGestureTests
{
    public enum Gesture
    {
        Backwards,
        TwoTokens,
        Tap,
        DoubleClick,
    }

    [Theory]
    [InlineData(Gesture.Backwards)]
    [InlineData(Gesture.TwoTokens)]
    [InlineData(Gesture.Tap)]
    [InlineData(Gesture.DoubleClick)]
    public void A_refused_gesture_is_answered_with_the_hint_and_makes_no_move(Gesture gesture) =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            // Waiting for the hand comes first: the lesson is then ready for input, and the points
            // returned are needed for the reversed and the correct path.
            var shown = player.WatchHand();
            var rules = GameController.Instance.game;
            int turn = rules.turnNumber;
            var hand = Newcomer.Hand!;
            var bubble = UIScreenIngame.Instance.tutorialPopup;
            // The text is read before the gesture, to tell the same hint from another one shown in
            // its place.
            string hint = game.Read(bubble.Node);
            var cells = Cells();

            int answers = 0;
            // Counting starts before the gesture because the shaking may be over by the time the
            // wait below ends.
            game.TimePassing += _ =>
            {
                if (hand.IsShaking)
                    answers++;
            };
            switch (gesture)
            {
                case Gesture.Backwards:
                    player.Draw([.. Enumerable.Reverse(shown)]);
                    break;
                case Gesture.TwoTokens:
                    // These are the first two cells in the right order, so it is only the length
                    // that makes the gesture wrong.
                    player.Draw([cells[0], cells[1]]);
                    break;
                case Gesture.Tap:
                    game.Tap(cells[0]);
                    break;
                case Gesture.DoubleClick:
                    game.Tap(cells[0]);
                    // A few frames keep the taps apart as two presses, yet close enough to be one
                    // double click.
                    game.Step(4);
                    game.Tap(cells[0]);
                    break;
            }
            game.Wait(1);

            Assert.True(answers > 0, "the hand did not shake");
            Assert.True(bubble.Node.Active, "the hint is not shown");
            Assert.Equal(hint, game.Read(bubble.Node));
            Assert.Equal(turn, rules.turnNumber);

            // After the refusal the full path must raise the turn by exactly one.
            player.Draw(shown);
            game.WaitFor(() => rules.turnNumber == turn + 1);
        });

    [Fact]
    public void The_hand_stands_aside_while_the_player_drags_and_then_shows_the_path_again() =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            var shown = player.WatchHand();
            var finger = Newcomer.Hand!.Finger;
            var cells = Cells();

            // The pointer stays down from here to the release, so the frames between belong to one
            // drag.
            game.Hold(cells[0]);
            game.MoveTo(cells[1]);
            List<string> moving = [];
            for (int frame = 0; frame < 120; frame++)
            {
                var before = finger.WorldPosition;
                game.Step();
                // A frame counts against the hand only if it is in sight and has moved. Hidden, or
                // standing still, it does not disturb the drag.
                if (Sight.WhyUnseen(finger.Children[0]) is null && finger.WorldPosition != before)
                    moving.Add($"frame {frame}");
            }
            Assert.True(moving.Count == 0, $"the hand moved under the drag at {string.Join(", ", moving)}");

            game.Release(cells[1]);
            // The returned path is not needed; the call itself waits for the hand to show it
            // again.
            player.WatchHand();
        });

    [Fact]
    public void A_drag_from_the_other_end_is_answered_at_once_from_the_first_token_which_is_marked() =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            var shown = player.WatchHand();
            var hand = Newcomer.Hand!;
            var rules = GameController.Instance.game;
            int turn = rules.turnNumber;
            // The cells come from the move now prescribed, so they are read before anything is
            // played.
            var cells = Cells();
            Assert.False(hand.IsMarking);

            // The same red tokens, from the last to the first, and the pointer still held on the way.
            game.Hold(cells[^1]);
            // Two cells are enough to tell the wrong direction, and the answer is expected here,
            // before the release.
            game.MoveTo(cells[^2]);
            game.Step(2);
            Assert.True(hand.IsMarking, "the first token is not marked");
            Assert.Null(Sight.WhyUnseen(hand.Finger.Children[0]));
            // The distance between neighbouring cells serves as the measure, whatever the
            // display's size. At 100 units apart, the fingertip may be less than 50 from the first
            // token.
            float cell = Vector2.Distance(cells[0], cells[1]);
            var fingertip = Camera.Main.WorldToDisplay(hand.Finger.WorldPosition);
            Assert.True(
                Vector2.Distance(fingertip, cells[0]) < cell / 2,
                $"the hand is at {fingertip}, not at the first token, {cells[0]}"
            );
            // The last two cells have been touched already. On a path of five, the drag goes on
            // through the third, the second and the first.
            foreach (var place in Enumerable.Reverse(cells).Skip(2))
                game.MoveTo(place);
            game.Release(cells[0]);
            game.Wait(1);
            Assert.True(hand.IsMarking, "the mark went before the player took the first token");
            // The drag covered the right cells in the wrong order and was let go, so the turn must
            // not have changed.
            Assert.Equal(turn, rules.turnNumber);

            game.Hold(cells[0]);
            game.Step();
            // Pressing the first token is what takes the mark away, before the pointer has moved
            // on.
            Assert.False(hand.IsMarking, "the mark stays on a path under way");
            foreach (var place in shown)
                game.MoveTo(place);
            game.Release(shown[^1]);
            // The path begun at the marked token is accepted, and the turn goes up by one.
            game.WaitFor(() => rules.turnNumber == turn + 1);
        });

    /// <summary>The middles of the prescribed path's cells on the display, in order.</summary>
    static List<Vector2> Cells() =>
        [
            .. GameController
                .Instance.tutorialControllerIngame.GetMove()
                .points.Select(cell => Camera.Main.WorldToDisplay(BoardView.Instance[cell]!.Node.WorldPosition)),
        ];
}
