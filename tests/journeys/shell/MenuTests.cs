/*
 * Exercises the menu around the strip of screens: swipes, the footer tabs, popups and their queue,
 * transitions, the top bar's counter, badges and nodes that hide themselves. Most tests enter
 * through InMenu, which plays on a new profile and starts the script only when the loading screen
 * has gone. Swipe, Popup and Screen supply the gestures and the bare popups and screens that the
 * scripts need. Much of the menu is animated, so the scripts wait a moment between an action and
 * its check.
 */
using System.Numerics;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Journeys;

public sealed class MenuTests
{
    static UIScreensContainer All => UIScreensContainer.Instance;

    static UIScreen? Current => UIController.Instance.Screen;

    [Fact]
    public void Swipes_and_the_footer_move_the_strip_and_only_the_current_screen_shows_and_takes_input() =>
        InMenu(game =>
        {
            Assert.Equal("Battle", game.Read("lblFooterTitle"));
            (string Title, float Way)[] swipes = [("Base", -1), ("Missions", -1), ("Missions", -1), ("Base", 1)];
            foreach (var (title, way) in swipes)
            {
                Swipe(game, way * 0.3f);
                Assert.Equal(title, game.Read("lblFooterTitle"));
            }

            // The second click comes while the strip is still gliding.
            All.scrScroller.ChangeIndex(2, ignorePopup: true);
            game.Step(2);
            // Only two frames after the first change, so the strip is turned round in mid-glide.
            // The press on the tab then turns it once more.
            All.scrScroller.ChangeIndex(1, ignorePopup: true);
            game.Press("tab_challenges");
            game.Wait(2);
            // Assert.Single fails on two as well as on none, so a screen left visible by one of
            // the interrupted glides would be caught.
            Assert.Same(All.scrChallenges, Assert.Single(All.scrScroller.screens, screen => !screen.IsHidden));
            Assert.Same(
                All.scrChallenges,
                Assert.Single(All.scrScroller.screens, screen => !screen.Node.LetsPointerThrough)
            );
            // The strip must also have come to rest, with the screen centred to within one unit.
            Assert.Equal(Display.Width / 2, All.scrChallenges.Node.DisplayRect.Center.X, 1f);
        });

    [Fact]
    public void Every_move_through_the_six_screens_raises_its_icon_and_is_reported_once() =>
        Journey.Online(game =>
        {
            // The third swipe leads nowhere, as does the second press on tab_shop below. Both are
            // there to show that standing still is not reported.
            foreach (float way in (float[])[-1, -1, -1])
                Swipe(game, way * 0.3f);
            foreach (string tab in (string[])["tab_heroes", "tab_shop", "tab_shop", "tab_challenges"])
            {
                game.Press(tab);
                game.Wait(1);
                // Y grows upwards, so the raised tab is the one whose picture has the highest
                // centre.
                var highest = All.scrScroller.footer.buttons.MaxBy(button =>
                    button.Below<Picture>().First().Node.DisplayRect.Center.Y
                );
                Assert.Equal(tab, highest!.Name);
            }

            string[] visited = ["loading", "main", "base", "missions", "heroes", "shop", "challenges"];
            // Pairs each name with the one after it: loading with main, main with base and so on,
            // which makes six lines for seven names. A doubled or missing report breaks the match.
            Assert.Equal(
                visited.Zip(visited[1..], (from, to) => $"screen_change (name, {to}) (where, {from})"),
                game.LogLines("screen_change")
            );
        });

    [Fact]
    public void Each_tab_takes_the_presses_over_its_whole_picture_whichever_tab_is_raised() =>
        InMenu(game =>
        {
            var buttons = All.scrScroller.footer.buttons;
            foreach (var raised in (string[])["tab_battle", "tab_shop", "tab_missions", "tab_challenges"])
            {
                game.Press(raised);
                game.Wait(1);
                // Every tab is tested against every raised one, because raising a tab moves its
                // picture and could leave it lying over a neighbour or outside its own button.
                foreach (var button in buttons)
                {
                    var picture = button.Below<Picture>().First().Node.DisplayRect;
                    // A grid over the picture, kept a little inside its edges, where its art may be transparent.
                    for (float u = 0.1f; u < 1; u += 0.2f)
                    for (float v = 0.1f; v < 1; v += 0.2f)
                    {
                        // Both shares run 0.1, 0.3, 0.5, 0.7, 0.9, so each picture is pressed at
                        // 25 points.
                        var point = picture.Min + new Vector2(u, v) * picture.Size;
                        var hit = Pointer.NodeAt(point);
                        // The topmost node may be the button itself or something within it. Null,
                        // when nothing is hit, fails as well.
                        Assert.True(
                            hit == button || hit?.IsBelow(button) == true,
                            $"With {raised} raised, {button.Name} misses a press at {u:0.0}, {v:0.0} of its picture: {hit?.Path}"
                        );
                    }
                }
            }
        });

    [Fact]
    public void A_swipe_that_closes_a_popup_leaves_the_strip_alone_while_the_footer_closes_it_and_moves() =>
        InMenu(game =>
        {
            var settings = All.popupSettings;
            game.Press("btn_settings");
            // A drag over 0.4 of the width is too short to close the popup, while one over 0.6 is
            // enough. In both cases the strip beneath must not move.
            Swipe(game, -0.4f);
            Assert.Equal((true, All.scrMain), (settings.IsOpened, Current));
            Swipe(game, -0.6f);
            Assert.Equal((false, All.scrMain), (settings.IsOpened, Current));

            // The tab of the screen beneath moves nowhere, so the popup stays.
            game.Press("btn_settings");
            game.Press("tab_battle");
            Assert.Equal((true, All.scrMain), (settings.IsOpened, Current));
            // A tab that leads elsewhere does both at once: it closes the popup and changes the
            // screen.
            game.Press("tab_shop");
            Assert.Equal((false, All.scrShop), (settings.IsOpened, Current));
        });

    [Fact]
    public void A_swipe_sounds_even_where_the_strip_may_not_follow_it() =>
        InMenu(game =>
        {
            game.Press("btn_settings");
            // Half of the way, so the drag covers 0.4 of the width to the left, which leaves the
            // popup open.
            Vector2 half = new(0.2f * Display.Width, 0);
            game.Drag(Display.Size / 2 + half, Display.Size / 2 - half);

            // Counted straight after the drag and before any wait, while the sound is still
            // playing.
            Assert.Equal(1, SfxController.GetPlayingSoundsCount(SfxController.uiSwipe));
            game.Wait(1);
            Assert.Equal((true, All.scrMain), (All.popupSettings.IsOpened, Current));
        });

    [Fact]
    public void A_popup_that_opens_under_a_held_pointer_survives_its_release() =>
        InMenu(game =>
        {
            var popup = Popup();
            popup.Show();
            game.Tap(new Vector2(100, 870));
            popup.OnClose();

            // The press lands while the popup is closed, and only the release comes with it open.
            // A popup that took the release alone for a click would close here.
            game.Hold(new(1400, 870));
            popup.Show();
            game.Step();
            game.Release(new(1400, 870));
            Assert.True(popup.IsOpened);
        });

    [Fact]
    public void Queued_popups_wait_for_the_main_screen_and_open_by_priority_one_escape_at_a_time() =>
        InMenu(game =>
        {
            // The popups are queued away from the main screen, so they have to wait and the queue
            // can be seen filling up.
            game.Press("tab_shop");
            Plain low = Popup().Named("low"),
                high = Popup().Named("high");
            int before = game.Logged.Count;
            UIDelayedActionsRunner.Instance.AddPopup(low, 0);
            UIDelayedActionsRunner.Instance.AddPopup(high, 5);
            UIDelayedActionsRunner.Instance.AddPopup(low, 0);
            // Each addition logs the whole queue after it, highest priority first. The second low
            // replaces the first, so the queue ends as 5, 0 and not as 5, 0, 0.
            Assert.Equal(
                [
                    (LogKind.Warning, "[UIDelayedAction] Add low 0"),
                    (LogKind.Info, "A 0"),
                    (LogKind.Warning, "[UIDelayedAction] Add high 5"),
                    (LogKind.Info, "A 5"),
                    (LogKind.Info, "A 0"),
                    (LogKind.Warning, "[UIDelayedAction] Add low 0"),
                    (LogKind.Warning, "[UIDelayedAction] removing already existed"),
                    (LogKind.Info, "A 5"),
                    (LogKind.Info, "A 0"),
                ],
                game.Logged.Skip(before).Select(entry => (entry.Kind, entry.Message))
            );
            // Long enough for a popup to open if the shop let it. Below, half a second on the main
            // screen is enough.
            game.Wait(1);
            Assert.Null(UIPopup.Current);

            game.Press("tab_battle");
            // The next popup opens only after Escape has closed the one before it, and high comes
            // first though it was added second.
            foreach (var expected in (UIPopup[])[high, low])
            {
                game.Wait(0.5);
                Assert.Same(expected, UIPopup.Current);
                game.Strike(Key.Escape);
            }
            game.Wait(0.5);
            Assert.Null(UIPopup.Current);
            Assert.Equal(
                [
                    (LogKind.Warning, "[UIDelayedAction] run action high 5"),
                    (LogKind.Warning, "[UIDelayedAction] run action low 0"),
                ],
                game.Logged.Skip(before)
                    .Where(entry => entry.Message.StartsWith("[UIDelayedAction] run"))
                    .Select(entry => (entry.Kind, entry.Message))
            );

            // With the queue used up, Escape finds no popup to close and asks about quitting
            // instead.
            game.Strike(Key.Escape);
            game.Wait(1);
            Assert.Same(All.popupExit, UIPopup.Current);
        });

    [Fact]
    public void Escape_under_the_notice_that_the_server_is_away_asks_to_quit_above_it_and_not_hidden_behind() =>
        Journey.Online(game =>
        {
            game.Server.Stop();
            // The client needs a while to notice that the server has gone, hence the long limit.
            game.WaitFor("popupNoInternet", seconds: 90);

            game.Strike(Key.Escape);
            game.Press(Texts.PppExit.Stay);
            // The notice is not the current popup, although it is still on show. That is why
            // Escape can open the question above it, and why the button of the notice is there
            // again once the player stays.
            Assert.Null(UIPopup.Current);
            game.WaitFor("popupNoInternet/btn_practice");

            game.Server.Start();
            game.WaitUntilGone("popupNoInternet", seconds: 60);
            Assert.Null(UIPopup.Current);
            // With the notice gone, Escape must still work as usual, so the earlier question has
            // left nothing behind.
            game.Strike(Key.Escape);
            game.Wait(1);
            Assert.Same(All.popupExit, UIPopup.Current);
        });

    [Fact]
    public void An_interrupted_transition_leaves_only_the_last_screen_and_a_blocking_screen_takes_ordinary_changes() =>
        InMenu(game =>
        {
            var ui = UIController.Instance;
            Blank first = Screen(),
                second = Screen(),
                dropped = Screen();
            // This transition ends only when its clip reaches 5 and calls back, so it is still
            // running during the next steps. The one to second is marked to break into a running
            // transition.
            ui.Transitions.Add(new(All.scrMain, first, Clip.Named("slow").At(5).Call(ui.OnTransitionAnimEnded)));
            ui.Transitions.Add(new(All.scrMain, second, InterruptRunning: true));
            ui.ChangeScreen(first);
            // Turned away, since a transition is running and none that may interrupt it leads to
            // this screen.
            ui.ChangeScreen(dropped);
            // While the transition runs, the old screen is still the current one, though the new
            // one is already active.
            Assert.Equal((All.scrMain, true, false), (Current, first.Node.Active, dropped.Node.Active));

            ui.ChangeScreen(second);
            // The interrupted screen must be switched off along with the old one, or two screens
            // would lie on top of each other.
            Assert.Equal((second, false, false), (Current, first.Node.Active, All.scrScroller.Node.Active));

            ui.BlockScreen(dropped);
            // Going back is an ordinary change, which the blocking screen swallows. Only the
            // forced change below gets through.
            ui.Back();
            Assert.Same(dropped, Current);
            ui.ChangeScreenForce(All.scrMain);
            Assert.Same(All.scrMain, Current);
        });

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_gain_of_gold_counts_up_in_half_a_second_and_sounds_once_if_sound_is_on(bool soundOn, int sounds) =>
        InMenu(game =>
        {
            SfxController.SoundOn = soundOn;
            // Reads the number on the label and not the inventory, because the label is what
            // counts up.
            int Shown() => int.Parse(game.Read("lbl_Gold"));
            int before = Shown();
            Assert.Equal(MetaController.Instance.inventory.Gold, before);

            // The change is handed straight to the controller, so the counting starts at a known
            // moment without a round trip to the server.
            MetaController.Instance.onInventoryChanged(new Inventory { Gold = before + 50 });
            game.Wait(0.1);
            // After 0.1 s the count must be under way but not finished: with 100 gold before,
            // anything from 101 to 149.
            Assert.InRange(Shown(), before + 1, before + 49);
            // The gain may play any one of several clips, so their counts are added up. Two sounds
            // at once would give 2 and fail.
            Assert.Equal(sounds, SfxController.addGoldClips.Sum(SfxController.GetPlayingSoundsCount));
            // Makes 0.6 s in all, just past the half second that the count takes.
            game.Wait(0.5);
            Assert.Equal(before + 50, Shown());
        });

    [Fact]
    public void Sound_that_was_switched_off_in_the_settings_keeps_a_gain_silent_after_a_restart()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gold(100));
                game.Press("btn_settings");
                game.Press("btn_sound");
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                game.Arrange(account => account.Gold(150));
                // Stops in the middle of the count from 100 to 150, the moment when a sound would
                // be playing. Waiting for 150 could miss it and pass for the wrong reason.
                game.WaitFor(() => int.Parse(game.Read(All.scrScroller.header.GoldIcon.Parent!)) is > 100 and < 150);
                Assert.Equal(0, SfxController.addGoldClips.Sum(SfxController.GetPlayingSoundsCount));
            }
        );
    }

    [Fact]
    public void A_change_of_language_reaches_the_footer_and_the_fonts_and_leaves_a_grey_button_grey() =>
        InMenu(game =>
        {
            var button = All.scrMain.Node.Add(Kit.Button(Texts.Connection.Retry, Tone.Main, null));
            // Greyed before the language changes, since the new language restyles the captions and
            // must not give the button back its main look.
            button.Interactable = false;

            game.Press("btn_settings");
            game.Press("btn_language");
            game.Press("btn_ja");

            // The expected text is looked up in the Japanese table, so rewording it there does not
            // break the test.
            Assert.Equal(Texting.GetByLang(Texting.Langs["ja"], "Menu:main"), game.Read("lblFooterTitle"));
            Assert.NotEqual("Try again", button.Caption.text);
            // The font must follow the language too, not just the words.
            Assert.Equal(("ja", LookKind.Grey), (button.Caption.Label.Font.Language, button.Face.Node.Look?.Kind));
        });

    [Fact]
    public void A_node_that_two_screens_share_stays_between_them_and_goes_with_the_last() =>
        InMenu(game =>
        {
            Node shared = new Node().Hidden(),
                own = new Node().Hidden();
            Blank first = Screen(),
                second = Screen();
            (first.SharedObjects, second.SharedObjects) = ([shared, own], [shared]);

            // Entering a screen activates its shared nodes. The first screen lists both nodes, the
            // second just one of them.
            UIController.Instance.ChangeScreen(first);
            Assert.Equal((true, true), (shared.Active, own.Active));
            UIController.Instance.ChangeScreen(second);
            // Leaving the first screen hides what it alone lists. The other node stays, because
            // the screen being entered lists it too.
            Assert.Equal((true, false), (shared.Active, own.Active));
            UIController.Instance.ChangeScreen(All.scrMain);
            Assert.False(shared.Active);
        });

    [Fact]
    public void A_badge_stays_while_any_reason_holds_and_then_gives_way_to_the_counter() =>
        InMenu(game =>
        {
            var badges = UINotificationsManager.Instance;
            // Clears whatever reasons the account itself has given this badge, so that the two set
            // here are the only ones.
            badges.ResetNotifications(Screens.Heroes);
            badges.SetNotification(Screens.Heroes, "one", true);
            badges.SetNotification(Screens.Heroes, "two", true);
            badges.SetTextNotification(Screens.Heroes, "3");
            // One reason is withdrawn but the other still holds, so the badge keeps its
            // exclamation mark and the counter must wait.
            badges.SetNotification(Screens.Heroes, "one", false);
            game.Wait(0.5);
            Assert.Equal("!", game.Read("badge_Heroes"));
            badges.SetNotification(Screens.Heroes, "two", false);
            game.Wait(0.5);
            // The counter was set while the reasons held. It was kept and shows now, without being
            // set again.
            Assert.Equal("3", game.Read("badge_Heroes"));
        });

    [Fact]
    public void A_self_hiding_node_goes_under_a_popup_and_returns_as_other_code_left_it() =>
        InMenu(game =>
        {
            Node shown = All.scrMain.Node.Add(new UIObjectAutohide()),
                off = All.scrMain.Node.Add(new UIObjectAutohide());
            Node late = All.scrMain.Node.Add(new UIObjectAutohide());
            // Gives the new nodes a frame to start up before other code changes them.
            game.Step();
            off.Active = late.Active = false;
            var popup = Popup();
            popup.Show();
            // Switched on while the popup is open: the node stays hidden for now, but the wish is
            // remembered and met when the popup closes.
            late.Active = true;
            Assert.Equal((false, false, false), (shown.Active, off.Active, late.Active));
            popup.OnClose();
            // Each node returns to what was last asked of it, so the one switched off before the
            // popup stays off.
            Assert.Equal((true, false, true), (shown.Active, off.Active, late.Active));
            game.Press("tab_shop");
            game.Wait(1);
            // Leaving the main screen hides the node just as a popup does.
            Assert.False(shown.Active);
        });

    static void InMenu(Action<Game> script)
    {
        using Profile profile = new();
        Journey.Play(
            profile,
            game =>
            {
                game.WaitFor(() => !LoadingScreenController.Instance.IsShowing);
                // Lets the menu settle after the loading screen has gone, so that the script's
                // first press or reading does not meet something still moving.
                game.Wait(0.5);
                script(game);
            }
        );
    }

    /// <summary>
    /// Drags across the middle of the display over the given share of its width, to the right if
    /// positive and to the left if negative. With -0.3 the pointer goes from 0.65 of the width to
    /// 0.35. The wait lets the strip come to rest.
    /// </summary>
    static void Swipe(Game game, float shareOfWidth)
    {
        Vector2 half = new(shareOfWidth * Display.Width / 2, 0);
        game.Drag(Display.Size / 2 - half, Display.Size / 2 + half);
        game.Wait(1);
    }

    /// <summary>
    /// Added hidden, so that a test decides when it opens through Show or the queue.
    /// </summary>
    static Plain Popup() => All.Node.Add(new Plain().Hidden());

    static Blank Screen() => All.Node.Add(new Blank().Hidden());

    /// <summary>It covers all but the footer.</summary>
    sealed class Plain : UIPopup
    {
        /// <summary>
        /// Leaves the height of the footer free at the bottom and stops the pointer everywhere
        /// else, so the tabs can still be pressed while it is open.
        /// </summary>
        protected override Node Layout() => new Node().Fill(0, 0, 0, Sizes.Footer).Blocking();
    }

    /// <summary>
    /// A screen with nothing on it, for tests that look only at which screen is current or active.
    /// </summary>
    sealed class Blank : UIScreen;
}
