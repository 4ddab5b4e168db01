/*
 * Checks the building blocks of the user interface on a bare stage, without a hub or a server:
 * buttons, popups, dropdowns, tabs, toggles, list rows and the shine effect. Each test adds
 * controls built by Kit to the game, acts on them as a player would or lets time pass, then reads
 * positions, looks and values from the nodes. Layout and effects move on only with the game's
 * frames, so a test steps or waits before it measures them.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class KitTests
{
    [Fact]
    public void A_button_sinks_in_the_frame_of_the_press_clicks_once_and_is_grey_while_it_cannot() =>
        Journey.OnBareStage(game =>
        {
            // Needed for the press sound, which is counted below.
            game.Add(new SfxController());
            int clicks = 0;
            var button = game.Add(Kit.Button("Go", Tone.Main, () => clicks++));
            game.Step();
            float resting = button.Caption.Node.DisplayRect.Center.Y;

            // The lone button stands in the middle of the screen, so half the display size hits
            // it.
            game.Hold(Display.Size / 2);
            // Y grows upwards, so a smaller Y means that the caption has sunk. No frame is stepped
            // by the test between the hold and this check.
            Assert.True(button.Caption.Node.DisplayRect.Center.Y < resting);
            game.Release(Display.Size / 2);
            // The sum runs over the sounds listed for a press, so it is 1 whichever of them was
            // played.
            Assert.Equal((1, 1), (clicks, SfxController.uiButtonPress.Sum(SfxController.GetPlayingSoundsCount)));

            button.Interactable = false;
            game.Tap("Go");
            Assert.Equal((1, LookKind.Grey), (clicks, button.Face.Node.Look?.Kind));
        });

    [Fact]
    public void A_popup_keeps_the_pointer_from_the_screen_until_it_is_closed() =>
        Journey.OnBareStage(game =>
        {
            game.Add(new KitShowcase());
            game.Press("settings");
            game.WaitFor("Daily gift");
            // The button is still on the screen below, but the popup takes the pointer first.
            Assert.False(game.CanPress("plus"));

            // Easy is the choice on show, so pressing it opens the list. Hard then sets the value
            // to 2 and closes the list, which takes Normal out of sight.
            game.Press("Easy");
            game.Press("Hard");
            Assert.Equal(2, game.Find("Dropdown").Get<Dropdown>()!.Value);
            Assert.False(game.Sees("Normal"));

            game.Press("close");
            game.Press("Battle");
            game.WaitFor("2500");
        });

    [Fact]
    public void Tabs_and_toggles_report_the_players_choices_but_not_those_of_code() =>
        Journey.OnBareStage(game =>
        {
            // One list for both controls, of type object so that tab numbers and toggle states are
            // kept in the order they came.
            List<object> heard = [];
            var tabs = Kit.Tabs(index => heard.Add(index), "One", "Two", "Three");
            var toggle = Kit.Toggle(on => heard.Add(on));
            game.Add(Kit.Column(tabs, toggle));
            (tabs.Selected, toggle.IsON) = (1, true);

            // Code has already selected this tab, so the press changes nothing and must not be
            // heard.
            game.Press("Two");
            game.Press("Three");
            // Code had switched the toggle on, so the player's press switches it off and reports
            // false.
            game.Press("Toggle");

            Assert.Equal([2, false], heard);
        });

    [Fact]
    public void Long_texts_stay_inside_their_buttons_and_rows() =>
        Journey.OnBareStage(game =>
        {
            // Far wider than a button or row, so the texts fit only if the kit shrinks, wraps or
            // otherwise bounds them.
            const string Long = "Verbindungswiederherstellung läuft gerade noch einmal";
            var price = Kit.PriceButton("gold", null, size: ButtonSize.Small, price: "2,000,000,000");
            var line = Kit.Label(Long, TextSize.Large);
            var row = Kit.ListRow(Kit.Icon("gift"), price, line);
            var button = Kit.Button(Long, Tone.Neutral, null);
            var popup = game.Add(Kit.Popup(Long, null, Kit.Pressable(row, null), button));
            game.Wait(1);

            AssertInside(row, popup.Child("Frame")!);
            AssertInside(price.Caption, price);
            // The label must end before the price button begins, since two texts that each fit
            // could still overlap.
            Assert.True(line.Node.DisplayRect.Max.X < price.Node.DisplayRect.Min.X);
            Assert.All(popup.Below<Label>(), label => Assert.True(label.Fits));
        });

    [Fact]
    public void A_shine_sweeps_rests_and_leaves_no_trace_when_switched_off() =>
        Journey.OnBareStage(game =>
        {
            UIShinyColor shine = new() { duration = 1, loopDelay = 2 };
            var name = game.Add(Kit.Label("Ada").With(shine));
            // One round is a sweep of 1 s and a rest of 2 s. The readings fall at 0.5 s, halfway
            // through the sweep; at 2 s, at rest with 0; and at 3.5 s, halfway through the second
            // sweep.
            foreach (var (seconds, place) in ((double, float)[])[(0.5, 0.5f), (1.5, 0), (1.5, 0.5f)])
            {
                game.Wait(seconds);
                Assert.Equal(place, name.Node.Look!.Amount, 0.05f);
            }

            shine.Enabled = false;
            Assert.Null(name.Node.Look);
        });

    [Fact]
    public void A_single_shine_can_be_held_and_resumed_and_ends_at_rest() =>
        Journey.OnBareStage(game =>
        {
            var shine = game.Add(
                new UIShinyColor
                {
                    duration = 1,
                    loopDelay = 0,
                    loop = false,
                }
            );
            game.Wait(0.25);
            // Without a reset the shine keeps its place of 0.25. The second that follows must not
            // count, so 0.25 s after resuming it stands at 0.5.
            shine.Stop(reset: false);
            game.Wait(1);
            shine.Play(reset: false);
            game.Wait(0.25);
            Assert.Equal(0.5f, shine.location, 0.05f);

            // The running time is now 0.25 + 0.25 + 0.75 = 1.25 s, past the duration of 1 s, and
            // with loop off the shine has stopped and gone back to 0.
            game.Wait(0.75);
            Assert.Equal((false, 0), (shine.IsPlaying, shine.location));
        });

    /// <summary>
    /// The rectangles are upright, so two opposite corners inside the outer one mean that the whole
    /// inner one is.
    /// </summary>
    static void AssertInside(Node inner, Node outer) =>
        Assert.True(
            outer.DisplayRect.Contains(inner.DisplayRect.Min) && outer.DisplayRect.Contains(inner.DisplayRect.Max)
        );
}
