/*
 * Drives the widgets that move or react to the pointer: swipes, pages, scrolled lists, flights,
 * safe areas, hints and small effects. A widget is added to a bare stage, given input or a target,
 * and read after a known number of steps. A step lasts a sixtieth of a second, and the limits on
 * movement per step rest on that. Waits are cut close to the moment under test, so a change of
 * duration in a widget shows up here.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Client.SwipeDetector;

namespace Velmora.Journeys;

public sealed class MotionWidgetTests
{
    /// <summary>
    /// Across, 460 is enough and 300 is not. A sideways part of 80 or 100 is forgiven, but 390
    /// beside 460 is too slanted and gives None. A negative x reads as Right and a negative y as
    /// Down.
    /// </summary>
    [Theory]
    [InlineData(-460, 80, "Right")]
    [InlineData(460, 0, "Left")]
    [InlineData(-300, 0, "None")]
    [InlineData(-460, 390, "None")]
    [InlineData(0, -820, "Down")]
    [InlineData(100, 820, "Up")]
    public void A_swipe_needs_a_quarter_of_the_display_close_to_an_axis(float x, float y, string expected) =>
        Assert.Equal(Enum.Parse<SwipeDirection>(expected), Classify(new(x, y), 0.25f));

    [Fact]
    public void Pages_follow_a_drag_no_further_than_their_ends_and_turn_by_flick_and_by_tap() =>
        Journey.OnBareStage(game =>
        {
            var pages = game.Add(new SwipeControl { maxValue = 2, mouseRect = new(default, Display.Size) });
            game.Hold(new(100, 900));
            game.MoveTo(new(1400, 900));
            // A drag of 1300 to the right on the first page would lead far below 0, but the pages
            // give way by only 0.12.
            Assert.Equal(-0.12f, pages.smoothValue);
            game.Release(new(1400, 900));
            game.Wait(1);

            game.Drag(new Vector2(1000, 900), new Vector2(600, 900));
            game.Wait(1);
            Assert.Equal(1, pages.smoothValue, 0.01f);
            // A tap on the right part of the display turns one page on, from 1 to 2, which is the
            // last.
            game.Tap(new Vector2(1200, 900));
            Assert.Equal(2, pages.currentValue);
        });

    [Fact]
    public void Pages_set_by_code_glide_for_most_of_a_second_and_never_overshoot() =>
        Journey.OnBareStage(game =>
        {
            var pages = game.Add(new SwipeControl { maxValue = 5 });
            pages.currentValue = 3;
            List<float> path = [];
            for (int frame = 0; frame < 90; frame++)
            {
                game.Step();
                path.Add(pages.smoothValue);
            }

            // A sorted path equals itself only if the value never goes back. Together with the
            // upper limit of 3 on the last value, that rules out overshooting.
            Assert.Equal(path.Order(), path);
            // Putting 0 in front pairs each value with the one before it, so the first frame is
            // measured too. The limit is 20 pages a second.
            Assert.All(path.Zip(path.Prepend(0)), step => Assert.InRange(step.First - step.Second, 0, 20 / 60f));
            // Index 14 is the fifteenth frame, a quarter of a second in, when the pages must be
            // about half way to 3.
            Assert.InRange(path[14], 1.2f, 1.8f);
            Assert.InRange(path[^1], 2.95f, 3);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_is_carried_to_a_row_and_reports_its_arrival(bool instant) =>
        Journey.OnBareStage(game =>
        {
            Node[] rows = [.. Enumerable.Range(0, 10).Select(_ => new Node().Sized(200))];
            var scroller = game.Add(new ScrollView(Flow.Column(0, rows)).Sized(1000))
                .Node.Attach(new UIScrollRectScroller());
            bool arrived = false;
            scroller.ScrollToRect(rows[4], instant, () => arrived = true);
            game.Step();
            Assert.Equal(instant, arrived);
            game.WaitFor(() => arrived);
            // The row is brought to the middle of the view: row 4 begins at 800, its centre is at
            // 900, and half the view of 1000 is taken off, which gives 400.
            Assert.Equal(400, scroller.scroll.Scrolled, 0.1f);
        });

    [Fact]
    public void A_long_list_is_carried_no_faster_than_thirty_thousand_units_a_second() =>
        Journey.OnBareStage(game =>
        {
            Node[] rows = [.. Enumerable.Range(0, 100).Select(_ => new Node().Sized(200))];
            var scroller = game.Add(new ScrollView(Flow.Column(0, rows)).Sized(1000))
                .Node.Attach(new UIScrollRectScroller());
            bool arrived = false;
            scroller.ScrollToRect(rows[90], insta: false, () => arrived = true);
            List<float> path = [0];
            // The limit of 300 entries ends the loop if the arrival is never reported, and the
            // check on arrived then fails.
            while (!arrived && path.Count < 300)
            {
                game.Step();
                path.Add(scroller.scroll.Scrolled);
            }

            var steps = path.Zip(path.Skip(1), (before, after) => after - before).ToList();
            Assert.True(arrived);
            // The fastest step must come within half a unit of 500, so the list has to reach the
            // speed limit and not just stay below it.
            Assert.Equal(30_000 / 60f, steps.Max(), 0.5f);
            Assert.All(steps, step => Assert.InRange(step, 0, 30_000 / 60f + 0.5f));
            Assert.Equal(90 * 200 + 100 - 500, scroller.scroll.Scrolled, 0.1f);
        });

    [Fact]
    public void A_held_back_list_follows_only_once_the_pointer_has_come_some_way() =>
        Journey.OnBareStage(game =>
        {
            var list = game.Add(new ScrollView(new Node().Sized(5000)).Sized(2000).With(new UIScrollRectFix(0.1f)));
            game.Hold(new(700, 600));
            game.MoveTo(new(700, 800));
            Assert.Equal(0, list.Scrolled);
            game.MoveTo(new(700, 900));
            game.MoveTo(new(700, 1000));
            // Of the 400 units that the pointer has moved, only 100 are scrolled. The stretch
            // during which the list was held back is not made up by a jump.
            Assert.Equal(100, list.Scrolled);
        });

    [Fact]
    public void An_arc_flight_upwards_in_the_lower_half_leaves_from_its_start_and_peaks_beside_the_middle() =>
        Journey.OnBareStage(game =>
        {
            var root = Stage.Current.Root;
            var mover = root.Add(new UIElementMoverParabola { Speed = 2 }.At(0, -6));
            bool arrived = false;
            mover.MoveTo(root.Add(new Node().At(0, -2)), () => arrived = true);
            game.Wait(0.25);
            // At Speed 2 the flight takes half a second, so after a quarter it is half way up, at
            // -4, and one unit to the side.
            Assert.True(Vector3.Distance(new(-1, -4, 0), mover.Node.Position) < 0.01f);
            game.Wait(0.3);
            Assert.Equal((true, new(0, -2)), (arrived, mover.Node.Offset));

            var glider = root.Add(new UIElementMover { SmoothTime = 0.1f });
            glider.MoveTo(mover);
            game.Wait(1);
            Assert.Equal(new(0, -2), glider.Node.Offset);
        });

    [Fact]
    public void A_smaller_safe_area_shrinks_the_screens_once() =>
        Journey.OnBareStage(game =>
        {
            var screen = game.Add(new Node().Fill());
            UIDisplayCutoutFixer fixer = new(screen);
            Rect safe = Rect.Around(Display.Size / 2, Display.Size * 0.8f);
            fixer.ApplySafeArea(safe);
            fixer.ApplySafeArea(safe);
            game.Step();
            // The same area is applied twice. Shrinking on both calls would leave 0.8 x 0.8 = 0.64
            // of the width instead of 0.8.
            Assert.Equal(7.5f / 0.808f, Camera.Main.Size, 0.001f);
            Assert.Equal(Display.Width * 0.8f, screen.DisplayRect.Width, 0.1f);
        });

    [Fact]
    public void A_linked_node_elsewhere_in_the_tree_goes_with_its_owner() =>
        Journey.OnBareStage(game =>
        {
            Node far = game.Add(new Node());
            var owner = game.Add(new LinkedObjectDisabler(far).At(300, 0));
            owner.Node.Active = false;
            game.Step();
            Assert.False(far.Active);
        });

    [Fact]
    public void A_hint_closes_after_a_press_and_does_not_return_with_its_parent() =>
        Journey.OnBareStage(game =>
        {
            UIPanelHint hint = new();
            var parent = game.Add(new Node(hint));
            game.Tap(Display.Size / 2);
            game.Wait(0.2);
            Assert.False(hint.Node.Active);

            hint.Node.Active = true;
            // Hiding the parent must also switch off the hint's own flag, or showing the parent
            // again would bring the hint back.
            parent.Hidden().Active = true;
            Assert.False(hint.Node.Active);
        });

    [Fact]
    public void Small_flourishes_run_by_themselves() =>
        Journey.OnBareStage(game =>
        {
            game.Add(new SfxController());
            Line line = new(1);
            game.Add(line.With(new SmoothAlpha(line)));
            var dissolving = game.Add(new UIDissolveAnimPlayer(Color.White, seconds: 2));
            Spray rocket = new(Art.Get("fx/spark")) { Burst = 1, Life = 0.95f };
            game.Add(new Particles(rocket).With(new FxParticleFireworks(SfxController.uiSwipe, SfxController.winClip)));
            var stopper = game.Add(new AnimatorDisabler());
            var player = stopper.Node.Attach(
                ClipPlayer.Auto(Clip.Named("Once").At(0.5f).Call(stopper.DisableAnim).At(9))
            );
            var marker = game.Add(new UIEventsTapVisualization { tapStr = " 0.5;0.25" });
            // The first wait stops just short of the rocket's life of 0.95 seconds, and the next
            // one passes it. The win sound must therefore come when the spark ends and not when it
            // starts.
            game.Wait(0.9);
            marker.Node.Active = true;
            Assert.Equal(0, SfxController.GetPlayingSoundsCount(SfxController.winClip));

            game.Wait(0.1);
            Assert.Equal(1, SfxController.GetPlayingSoundsCount(SfxController.winClip));
            // After one second the line has faded to about 0.29 and the dissolve of two seconds is
            // half done. The player was switched off by its own clip at 0.5 seconds, long before
            // the clip's end at 9. The marker has read its place from the text despite the leading
            // blank.
            Assert.Equal(MathF.Pow(0.96f, 30), line.Tint.A, 0.03f);
            Assert.Equal(0.5f, dissolving.Node.Look!.Amount, 0.02f);
            Assert.Equal((false, new(768, 683)), (player.Enabled, marker.Node.Offset));
        });
}
