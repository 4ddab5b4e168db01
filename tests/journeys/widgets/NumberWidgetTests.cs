/*
 * Checks bars, counters and countdowns, both in the text they show and in how they move between
 * values. Most tests set a value, let part of the duration pass and compare with the exact share
 * of the way. A new target starts from the last target or resting value, not from what is on the
 * screen, and several expected numbers depend on it.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class NumberWidgetTests
{
    [Fact]
    public void A_bar_glides_from_its_previous_target_and_never_rounds_up() =>
        Journey.OnBareStage(game =>
        {
            var bar = game.Add(Kit.Bar(Tone.Blue, 612, "{0}%"));
            bar.SetNumbers(0, 100);
            bar.SetFill(0.8f, 1);
            game.Wait(0.5);

            // Half way to 0.8 the bar stands at 0.4, yet the new glide starts from 0.8. Half way
            // from there to 0.4 is 0.6, or 360 of the 600 units of track; starting from the
            // visible value would give 0.4.
            bar.SetFill(0.4f, 1);
            game.Step();
            game.Wait(0.5);
            Assert.Equal(0.6f, bar.CurrentFill, 0.001f);
            Assert.Equal(360, bar.Image.Node.Width, 1f);

            bar.SetFill(0.999f);
            game.Wait(1);
            // 99.9 is cut and not rounded, so 100% appears only when the bar is really full.
            Assert.Equal("99%", bar.Label!.text);
        });

    [Fact]
    public void A_bar_shows_exactly_the_number_that_it_was_given_and_stays_within_its_track() =>
        Journey.OnBareStage(game =>
        {
            var bar = game.Add(Kit.CountingBar(Tone.Blue, 612));
            foreach (int end in (int[])[3, 10, 41, 1000])
                for (int value = 0; value <= end + 5; value++)
                {
                    // Values run five past the end: the label still gives them as they are, such
                    // as 8/3, while the bar stays within 600. Any value above 0 gets at least the
                    // bar's own height as its width, and 0 gets none.
                    bar.SetProgress(value, 0, end, instant: true);
                    Assert.Equal($"{value}/{end}", bar.Label!.text);
                    Assert.InRange(bar.Image.Node.Width, value == 0 ? 0 : bar.Image.Node.Height, value == 0 ? 0 : 600);
                }
        });

    [Fact]
    public void A_paced_bar_sounds_only_while_it_fills_and_is_shown() =>
        Journey.OnBareStage(game =>
        {
            game.Add(new SfxController());
            var bar = game.Add(Kit.CountingBar(Tone.Blue));
            var clip = bar.sfxFillSound = Sounds.Named("bar_fill");
            (bar.countingMode, bar.countingSpeed) = (UIProgressBarNew.Mode.ConstantSpeed, 0.5f);
            string events = "";
            bar.startAnimationCallback += () => events += "<";
            bar.endAnimationCallback += () => events += ">";
            (string, int) State() => (events, SfxController.GetPlayingSoundsCount(clip));

            bar.SetFill(0.2f, instant: true);
            // Going to the value already shown is no animation, so neither callback nor sound may
            // follow.
            bar.SetFill(0.2f, instant: false);
            game.Step(3);
            Assert.Equal(("", 0), State());

            bar.SetFill(0.7f, instant: false);
            // From 0.2 to 0.7 at 0.5 a second takes one second, so the checks at 0.95 and 1.05 lie
            // on either side of the end.
            game.Wait(0.95);
            Assert.Equal(("<", 1), State());
            game.Wait(0.1);
            Assert.Equal(("<>", 0), State());

            bar.SetFill(0, instant: false);
            // The bar is hidden before any step has passed, so this change must leave no event and
            // no sound behind.
            bar.Node.Active = false;
            Assert.Equal(("<>", 0), State());
        });

    [Fact]
    public void A_counter_shows_its_first_value_at_once_and_counts_from_where_it_last_rested() =>
        Journey.OnBareStage(game =>
        {
            var counter = game.Add(Kit.Number(format: "x{0}"));
            int starts = 0;
            counter.CountTo(100, 2, startCallback: () => starts++);
            Assert.Equal("x100", counter.label.text);

            counter.CountTo(200, 2, startCallback: () => starts++);
            game.Wait(1);
            Assert.InRange(counter.CurrentVal, 149, 150);

            counter.CountTo(200, 2, startCallback: () => starts++);
            game.Wait(0.5);
            // The target is the same 200, but counting begins again at 100, where the counter last
            // rested: a quarter of two seconds gives 125, whereas going on from 150 would give
            // 175. The start callback does not run a second time.
            Assert.InRange(counter.CurrentVal, 124, 125);
            game.Wait(2);
            Assert.Equal(("x200", 1), (counter.label.text, starts));
        });

    [Fact]
    public void A_delayed_count_that_was_hidden_meanwhile_still_arrives() =>
        Journey.OnBareStage(game =>
        {
            var counter = game.Add(Kit.Number());
            counter.SetValue(0);
            counter.CountTo(10, 0.5f, delay: 1);
            game.Wait(0.9);
            Assert.Equal(0, counter.CurrentVal);

            // Hiding and showing falls within the delay, when the count has not yet begun. It must
            // neither cancel the count nor leave it stuck at 0.
            counter.Node.Active = false;
            counter.Node.Active = true;
            game.Wait(1);
            Assert.Equal("10", counter.label.text);
        });

    [Fact]
    public void A_colon_countdown_splits_in_its_last_hour_runs_while_paused_and_ends_at_zero() =>
        Journey.OnBareStage(game =>
        {
            var (left, middle, right) = (Kit.Label(), Kit.Label(), Kit.Label());
            UILabelTimer timer = new(middle, UITimerLabelFormat.ColonShort) { Sides = (left, right) };
            game.Add(Kit.Row(left, timer, right));
            string Shown() => $"{left.text}|{middle.text}|{right.text}";
            // Game time stands still from here on, so the countdown has to run on real time.
            Clock.Scale = 0;

            timer.SetTime(3601.5);
            Assert.Equal("|01:00|", Shown());
            game.Wait(2.2);
            // 3601.5 - 2.2 leaves 3599.3 seconds, just under an hour. The text changes from hours
            // and minutes in the middle label to minutes and seconds at the sides, with the
            // fraction cut off.
            Assert.Equal("59|:|59", Shown());

            timer.SetTime(3660);
            Assert.Equal("|01:01|", Shown());
            // Two hours away is more than the 61 minutes left, so the countdown must stop at zero
            // and not go below it.
            game.Minimise(TimeSpan.FromHours(2));
            game.Step();
            Assert.Equal("0|:|00", Shown());
        });
}
