/*
 * Plays the tutorial from the first battle to the mission hint and checks what the screens, the
 * logs and the player's stage hold on the way. Newcomer acts as the player: WatchHand returns the
 * path the hand shows, Draw repeats it, and PlayUntil goes on to a named overlay, which Pass then
 * answers. Tests about quitting share one Profile between runs, OnBareStage for the first and
 * Journey.Play for those after it, so saved progress carries over. Totals and StageOnServer
 * condense the state for comparing before and after.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class FirstRunTests
{
    /// <summary>
    /// Nine values are joined into one string, so a single comparison covers them. The string is
    /// built at the moment of reading, and a copy kept earlier does not follow later changes of the
    /// inventory.
    /// </summary>
    static string Totals =>
        $"{Owned.Gold} {Owned.Colors.Red} {Owned.Colors.Green} {Owned.Colors.Blue} {Owned.Cards[5]} "
        + $"{Owned.Deck[CardColor.Red].Level} {Owned.Battle.Rating} {Owned.Base.Exp} {Owned.Chests[ChestSlot.Battle_1].Kind}";

    /// <summary>
    /// The stage is read from the player that PlayerNetController holds, without a request. Reading
    /// it before there is a player throws, as the exclamation mark only quiets the compiler.
    /// </summary>
    static TutorialStage StageOnServer => PlayerNetController.Instance.player!.Stage;

    [Fact]
    public void A_stranger_who_follows_the_hand_and_the_light_ends_with_what_the_server_holds() =>
        Journey.OnBareStage(game =>
        {
            List<string> steps = [];
            Newcomer player = new(game, step => steps.Add(step.Replace("tutorual-", "")));
            Newcomer.Arrive(game);
            player.PlayUntil("tutorual-5-2");
            // Both are taken before the last step is passed, as they are what the inventory that
            // arrives afterwards is measured against.
            var (own, totals) = (Owned, Totals);
            // Up to here the whole tutorial has been played without one request to /stageit.
            Assert.Empty(game.Network.Requests("/stageit"));

            player.PlayUntil("scrMissions-1");
            // Until Owned has been replaced, the comparisons below would only hold the old
            // inventory against itself.
            game.WaitFor(() => Owned != own);

            // The list pins the order of the path: four moves in each battle and the menu's steps
            // around them. It ends with 5-2 because the play stops at scrMissions-1 without
            // passing it.
            Assert.Equal(
                "move move move move 1-2 1-3 2-1 loot loot 2-3 3-1 3-2 3-3 3-5 4-1 move move move move 4-3 5-1 5-2",
                string.Join(' ', steps)
            );
            Assert.Equal((TutorialStage.TutorialCompleted, totals), (StageOnServer, Totals));
            Assert.Equal(own.MissionsList.Values, Owned.MissionsList.Values);
            Assert.Equal(own.MissionChest.Locks, Owned.MissionChest.Locks);
            // Only the first word of a log line, the event's name, is kept, so its parameters do
            // not matter here. The search tells capitals apart, hence both spellings of the
            // prefix.
            string[] events = [.. game.LogLines("tutorial_", "Tutorial_", "mission_task").Select(e => e.Split(' ')[0])];
            Assert.Equal(
                "tutorial_start tutorial_b1-1 tutorial_b1-2 tutorial_b1-3 tutorial_b1-4 tutorial_open_bag "
                    + "tutorial_upgrade_card tutorial_b2-1 tutorial_b2-2 tutorial_b2-3 tutorial_b2-4 mission_task "
                    + "Tutorial_finish_started Tutorial_finish_done",
                string.Join(' ', events)
            );
            // The tag with its brackets is 24 characters long and a space follows, so cutting 25
            // leaves the bare message.
            string[] told = [.. game.LogLines("[TutorialControllerMenu]").Select(line => line[25..])];
            Assert.Equal(["StartTutorial 0", "loadFreshInventory", "runSubstageActions 0 0"], told[..3]);
            // The slice below takes the entry before FinishTutorial, that entry and the one after
            // it. Were it missing, the index would be -1 and the slice would throw.
            int end = Array.IndexOf(told, "FinishTutorial");
            Assert.Equal(
                ["runSubstageActions 4 2", "FinishTutorial", "OnTutorialPassedToServer True"],
                told[(end - 1)..(end + 2)]
            );
            // Three moves of each battle, and sixteen steps in the menu.
            Assert.Equal("Tutorial (Step, 22)", game.LogLines("Tutorial (")[^1]);
            player.Pass("scrMissions-1");
            // The server's inventory came while the hint was showing.
            game.WaitFor(() => game.Sees("UITrophyMainPanel") && game.Sees("panel_gc_rewarded"));
            game.Press("btn_battle");
            game.WaitFor(() => UIPopup.Current is UIPopupNickname);
        });

    [Fact]
    public void The_lessons_paths_go_to_the_games_own_event_log_and_to_no_outside_service()
    {
        using Profile profile = new();
        // The two log files are read only after this call has returned, when the game has ended.
        Journey.OnBareStage(
            profile,
            game =>
            {
                Newcomer player = new(game);
                Newcomer.Arrive(game);
                player.Draw(player.WatchHand());
                // The event has to be in the game's own log first; only then does its absence from
                // the other two mean anything.
                game.WaitFor(
                    () => game.Profile.Backend!.Running.Events.Read().Any(logged => logged.Name == "tutor_match_done"),
                    seconds: 30
                );
            }
        );

        string services = string.Concat(
            ((string[])["attribution.log", "app-events.log"]).Select(name =>
                File.ReadAllText(Path.Combine(profile.Folder, name))
            )
        );
        // This shows that the files do receive events. Without it, the next line would also pass
        // on empty files.
        Assert.Contains("tutorial_start", services);
        Assert.DoesNotContain("tutor_match", services);
    }

    [Fact]
    public void Only_the_whole_path_from_its_start_makes_a_move() =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            var shown = player.WatchHand();
            var rules = GameController.Instance.game;
            // The five allowed tokens are those of the prescribed path; the attempts below break
            // it in length, direction and place.
            Assert.Equal(5, BoardView.Instance.Tokens.Count(token => token.isAllowed));

            // Three quarters of the points, 30 of 40 for instance, start correctly but stop short
            // of the path's end.
            player.Draw(shown[..(shown.Count * 3 / 4)]);
            player.Draw([.. Enumerable.Reverse(shown)]);
            game.Play(BattleDriver.Path((0, 4), (1, 4), (2, 4)));
            // A move taken by mistake gets a second to show in the turn number before it is read.
            game.Wait(1);
            Assert.Equal(2, rules.turnNumber);

            // The same points drawn whole are accepted, so the refusals above were not due to a
            // board that takes no input.
            player.Draw(shown);
            game.WaitFor(() => rules.turnNumber == 3);
        });

    [Fact]
    public void The_coach_explains_each_move_of_the_lessons_but_the_first_lessons_last() =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            List<bool> explained = [];
            for (int move = 1; move <= 8; move++)
            {
                // The number counts from the move now awaited: 1 stops at it, 2 plays it and stops
                // at the one after. Eight rounds thus visit the four moves of both lessons.
                player.PlayUntilMove(move == 1 ? 1 : 2);
                game.Wait(0.5);
                explained.Add(UIScreenIngame.Instance.tutorialPopup.Node.Active);
            }
            // Only the fourth entry is false, the last move of the first lesson.
            Assert.Equal([true, true, true, false, true, true, true, true], explained);
        });

    [Theory]
    [InlineData(0, "16")]
    [InlineData(1, "35")]
    public void A_release_too_short_for_a_move_lights_the_path_again_and_leaves_the_lit_cell_lit(
        int lessonsBefore,
        string litCell
    ) =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            // A lesson has four moves, so going on to the fifth plays one lesson out and stops at
            // the first move of the next.
            for (int lesson = 0; lesson < lessonsBefore; lesson++)
                player.PlayUntilMove(5);
            player.PlayUntilMove(3);
            var lit = BoardView.Instance[TutorialStep.Cell(litCell)]!;
            var shown = player.WatchHand();
            // A set is kept because the order of the tokens is of no interest, only which of them
            // are allowed.
            var allowed = BoardView.Instance.Tokens.Where(token => token.isAllowed).ToHashSet();
            Assert.Contains(lit, allowed);

            // A quarter of the points, 10 of 40 for instance, is let go too early to count as a
            // move.
            player.Draw(shown[..(shown.Count / 4)]);
            game.Wait(1);
            Assert.Equal(allowed, BoardView.Instance.Tokens.Where(token => token.isAllowed).ToHashSet());
            // The hand must be back as well, or the player would see the lit path without being
            // shown how to draw it.
            Assert.NotNull(Newcomer.Hand);
        });

    [Fact]
    public void Each_stage_resumes_at_its_beginning_with_the_same_totals()
    {
        using Profile profile = new();
        // These two live outside the runs and carry over what the next one must find: the totals,
        // and the overlay it must begin with. A null stage stands for the first battle, which has
        // no such overlay at its start.
        string? totals = null;
        string? stage = null;
        Journey.OnBareStage(
            profile,
            game =>
            {
                Newcomer.Arrive(game);
                totals = Totals;
                new Newcomer(game).PlayUntil("tutorual-1-3");
                // The battle's reward has already changed the totals here, so finding the old ones
                // in the next run proves that the stage was taken back to its beginning.
                Assert.NotEqual(totals, Totals);
            }
        );

        // Each pass notes the totals at the beginning of a stage, plays further into it and quits.
        // After quitting at 2-3, for example, the next pass must open at 2-1 with the totals noted
        // there, then goes on to 3-1 and quits at 3-5.
        foreach (
            var (next, quitAt) in ((string, string)[])[("2-1", "2-3"), ("3-1", "3-5"), ("4-1", "4-3"), ("5-1", "5-2")]
        )
        {
            Journey.Play(
                profile,
                game =>
                {
                    Newcomer player = new(game);
                    game.WaitFor(() => player.Overlay == stage);
                    Assert.Equal((totals, stage is null), (Totals, GameController.Instance.IsGameStarted));

                    // The assignment inside the call sets the overlay that the next pass will wait
                    // for.
                    player.PlayUntil(stage = $"tutorual-{next}");
                    totals = Totals;
                    player.PlayUntil($"tutorual-{quitAt}");
                }
            );
        }

        Journey.Play(
            profile,
            game =>
            {
                // The loop's last pass quit at 5-2, so its resumption is left to be checked here.
                game.WaitFor("tutorual-5-1");
                Assert.Equal(totals, Totals);
            }
        );
    }

    [Fact]
    public void After_quitting_before_the_confirmation_only_the_request_is_repeated()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                var player = ArriveAtStage(game, 5);
                // So many failures outlast the repeated attempts, and the stage stays unconfirmed
                // until the run ends.
                game.Network.Answer("/stageit", 500, times: 1000);
                player.PlayUntil("tutorual-5-2");
                player.Pass("tutorual-5-2");
                game.WaitFor("TutorialOverlay/Spinner");
                Assert.False(game.CanPress("tab_battle"));
                game.Network.Calm();
            }
        );

        Journey.Play(
            profile,
            game =>
            {
                // No step is played in this run. The stage is completed all the same and no lesson
                // shows, so only the request can have been made again.
                Assert.Equal(
                    (TutorialStage.TutorialCompleted, false),
                    (StageOnServer, GameController.IsTutorialShowing)
                );
                game.Press("tab_missions");
                game.Wait(1);
                Assert.False(GameController.IsTutorialShowing);
                // One line means that the check for a finished tutorial ran a single time in this
                // run.
                Assert.Single(game.LogLines("ChekIfAlreadyFinished"));
            }
        );
    }

    [Fact]
    public void Without_the_server_its_end_says_so_and_goes_on_when_the_server_is_back() =>
        Journey.OnBareStage(game =>
        {
            var player = ArriveAtStage(game, 5);
            player.PlayUntil("tutorual-5-2");
            game.Server.Stop();
            player.Pass("tutorual-5-2");
            game.WaitFor("TutorialOverlay/lbl_noConnection");
            // Longer than one operation goes on trying.
            game.Wait(70);

            game.Server.Start();

            // Nothing was pressed since the server came back, so the tutorial has to find the
            // connection again by itself.
            player.Pass("scrMissions-1");
            game.WaitFor(() => game.CanPress("btn_battle"));
            Assert.Equal(TutorialStage.TutorialCompleted, StageOnServer);
        });

    [Fact]
    public void Skipping_from_a_lesson_ends_in_the_menu_with_the_loot_of_all_steps() =>
        Journey.OnBareStage(game =>
        {
            game.Profile.IsDeveloper = true;
            Newcomer.Arrive(game);
            game.WaitFor(() => GameController.Instance.IsGameStarted);

            game.OpenBlock("Tutorial", "btn_dev");
            game.Press("Skip it");

            // No move was played in this test, so the skip itself has to bring the rating to 60.
            game.WaitFor(() => Owned.Battle.Rating == 60 && game.CanPress("btn_battle"));
            Assert.Equal(TutorialStage.TutorialCompleted, StageOnServer);
        });

    [Fact]
    public void A_hint_can_hold_the_battle_up_until_a_tap_or_for_three_seconds() =>
        Journey.OnBareStage(game =>
        {
            Newcomer.Arrive(game);
            new Newcomer(game).WatchHand();
            var popup = UIScreenIngame.Instance.tutorialPopup;
            // The two endings are a tap in the middle of the display and mere waiting. With the 2
            // seconds below, 1.2 more make 3.2, just past the three after which the hint goes by
            // itself.
            foreach (var end in (Action[])[() => game.Tap(Display.Size / 2), () => game.Wait(1.2)])
            {
                popup.Show(Texts.TutorialIngame.G1T1, clickHide: true);
                game.Wait(2);
                // A scale of 0 holds the battle up, yet the hint's own three seconds must run on,
                // or the waiting case would never end.
                Assert.Equal((true, 0), (popup.IsRunning, Clock.Scale));
                end();
                Assert.Equal((false, 1), (popup.IsRunning, Clock.Scale));
            }
        });

    [Fact]
    public void Nothing_but_the_lit_widget_and_the_exit_popup_takes_a_press() =>
        Journey.OnBareStage(game =>
        {
            var player = ArriveAtStage(game, 3);
            game.WaitFor("tutorual-3-1");
            foreach (string control in (string[])["btn_battle", "tab_shop", "btn_settings"])
                Assert.False(game.CanPress(control), control);

            // Escape asks before quitting; in a lesson only the popup's own buttons close it again.
            game.Strike(Key.Escape);
            // The first press opens the popup and this second one must not close it.
            game.Strike(Key.Escape);
            Assert.IsType<UIPopupExit>(UIPopup.Current);
            game.Press("UIPopupExit/close");
            Assert.Null(UIPopup.Current);

            // The lit widget still works after the popup has been opened and closed, and leads on
            // to the heroes.
            player.Pass("tutorual-3-1");
            Assert.Same(Screens.scrHeroes, UIController.Instance.Screen);
        });

    [Fact]
    public void Escape_leaves_neither_the_lessons_win_nor_its_chest_while_the_coach_points_at_OK() =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            foreach (
                var (overlay, screen) in ((string, UIScreen)[])
                    [("tutorual-1-3", Screens.scrWin), ("tutorual-2-3", Screens.scrChestOpen)]
            )
            {
                player.PlayUntil(overlay);
                game.Strike(Key.Escape);
                // Both are compared, since Escape could close the screen and leave the overlay, or
                // the reverse.
                Assert.Equal((overlay, screen), (player.Overlay, UIController.Instance.Screen));
            }
            player.PlayUntil("tutorual-3-1");
        });

    [Fact]
    public void Maintenance_in_a_lesson_gives_way_and_the_lesson_begins_again() =>
        Journey.OnBareStage(game =>
        {
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            // One move is made first, so the maintenance falls into a lesson under way.
            player.Draw(player.WatchHand());

            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, TimeSpan.FromSeconds(20));
            // Asking for the server's information now spares the test the wait for the client to
            // ask by itself.
            PlayerNetController.Instance.GetServerInfo();
            game.WaitFor(() => UIController.Instance.Screen is UIScreenMaintenance);
            Assert.False(GameController.IsTutorialShowing);

            // The maintenance lasts 20 seconds; the 60 allowed here leave time for coming back and
            // starting the battle.
            game.WaitFor(() => GameController.Instance.IsGameStarted, seconds: 60);
            player.PlayUntil("tutorual-1-2");
        });

    /// <summary>
    /// The saved stage counts from 0 while the overlays count from 1, so stage 5 is stored as 4 and
    /// opens at tutorual-5-1. The value must be written before Arrive, because the game picks its
    /// stage up as it starts.
    /// </summary>
    static Newcomer ArriveAtStage(Game game, int stage)
    {
        PreferenceStore.SetInt(TutorialControllerMenu.StageKey, stage - 1);
        Newcomer.Arrive(game);
        return new(game);
    }
}
