/*
 * Checks which milestones reach the log, and that each is reported at the right moment and no more
 * often than it should be. Play time, progress, gem spending, battles, videos and tutorial steps
 * are driven either through a running game or by calling AnalyticsDataHelper directly. What has
 * been reported is remembered in the profile's preferences, so several tests start the client
 * twice on one profile. As the log keeps its earlier lines, a test that cares only about new ones
 * counts first and skips that many.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class MilestoneTests
{
    [Fact]
    public void Play_time_adds_up_across_runs_begins_anew_at_midnight_and_is_reported_for_three_days()
    {
        using Profile profile = new();
        // The first run logs day1-0. The second, on the same profile, goes on to day1-10 without
        // repeating it, so both the time played and the marks passed outlive a run.
        Journey.OnBareStage(profile, game => Assert.Equal(["day1-0"], Play(game, new(), seconds: 500)));
        Journey.OnBareStage(
            profile,
            game =>
            {
                // The same object is kept through the change of days, so midnight has to be
                // noticed while the game is running.
                PlayTimeMarks marks = new();
                Assert.Equal(["day1-10"], Play(game, marks, seconds: 700));
                foreach (
                    string[] expected in (string[][])
                        [
                            ["day2-0"],
                            ["day3-0"],
                            [],
                        ]
                )
                {
                    // Each round moves one day on: days two and three start with their own mark,
                    // and the fourth day reports nothing.
                    game.Minimise(TimeSpan.FromDays(1));
                    Assert.Equal(expected, Play(game, marks, seconds: 100));
                }
            }
        );

        static IEnumerable<string> Play(Game game, PlayTimeMarks marks, int seconds)
        {
            int before = game.LogLines("day").Count;
            for (int second = 0; second < seconds; second++)
            {
                // Called once for each second of game time, so the seconds asked for are the
                // seconds it can count.
                marks.Update();
                game.Wait(1);
            }
            return game.LogLines("day").Skip(before);
        }
    }

    [Fact]
    public void A_first_run_reports_its_day_and_its_progress_which_a_restart_does_not_repeat()
    {
        using Profile profile = new();
        string[] milestones = ["day1", "Progress", "heroid", "Arena3", "LoyalUser"];
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline();
                // Leaves the running client time to report the day's first mark by itself; nothing
                // in this test updates the play time.
                game.Wait(31);
                Assert.Equal(["day1-0"], game.LogLines("day1"));
                int before = game.LogLines(milestones).Count;
                // Level 0 stands for a hero not yet owned, so raising it to 1 below counts as
                // gaining it.
                int hero = OnlineHub.Owned.Heroes.Values.First(each => each.Level == 0).Id;

                game.Arrange(account => account.Base(2).Arena(3).Hero(hero, level: 1));
                // Falling back to arena 2 adds no line to the expected list: only the climb is a
                // milestone.
                game.Arrange(account => account.Arena(2));

                Assert.Equal(
                    [
                        "Progress (Level, 2) (Status, Base)",
                        "Arena3",
                        "Progress (Level, 3) (Status, Arena)",
                        $"heroid{hero}",
                    ],
                    game.LogLines(milestones).Skip(before)
                );
            }
        );

        Journey.Play(profile, game => Assert.Empty(game.LogLines(milestones)));
    }

    [Fact]
    public void A_developer_can_send_a_test_event_and_have_the_milestones_reported_anew() =>
        Developer.Plays(game =>
        {
            game.Wait(31);
            Assert.Equal(["day1-0"], game.LogLines("day1"));

            game.OpenBlock("External services");
            game.Press("Send a test event");
            game.Press("Forget the milestones");
            game.Strike(Key.Escape);
            // Long enough for the forgotten mark to be reported a second time, which is why day1-0
            // is expected twice.
            game.Wait(65);

            Assert.Equal(["day1-0", "day1-0"], game.LogLines("day1"));
            Assert.Contains("test_event", game.Server.Running.Events.Read().Select(each => each.Name));
        });

    /// <summary>
    /// From 100 gems to 70 is a spend of 30, reported with the balance before it and the base level
    /// 2. The second call finds nothing further spent, and the rise from 70 to 90 is no spend, so
    /// one line remains.
    /// </summary>
    [Fact]
    public void A_spend_of_gems_is_reported_once_and_a_gain_never() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                hub.Receive(part => (part.Gems, part.Base.Level) = (100, 2));
                hub.Receive(part => part.Gems = 70);
                AnalyticsDataHelper.LogGemsSpend("chest");
                AnalyticsDataHelper.LogGemsSpend("ChestKeys");
                hub.Receive(part => part.Gems = 90);
                AnalyticsDataHelper.LogGemsSpend("gold");

                Assert.Equal(
                    ["SpendHard (Placement, chest) (Level, 2) (Value, 30) (Amount, 100) (Progress, 2)"],
                    game.LogLines("SpendHard")
                );
            }
        );

    [Fact]
    public void Battles_and_the_first_days_videos_are_reported_at_their_marks_until_all_is_forgotten() =>
        Journey.OnBareStage(game =>
        {
            PreferenceStore.SetInt("Analytics_days", 1);
            PreferenceStore.SetString("Language", "ja");
            Repeat(AnalyticsDataHelper.OnBattleFinished);
            Repeat(AnalyticsDataHelper.OnAdsRewardedWatched);
            // The prefix battle_ has seven characters, so the rest of each name is the number.
            // After 15, the battles up to the 21st add no mark.
            Assert.Equal([1, 2, 3, 4, 5, 8, 10, 15], game.LogLines("battle_").Select(name => int.Parse(name[7..])));

            AnalyticsDataHelper.ClearAnalyticsPrefs();
            // Only the analytics entries may go; clearing everything would lose the player's
            // language too.
            Assert.Equal(["Language"], PreferenceStore.Keys);
            Assert.Contains(
                game.Logged,
                entry => entry is { Kind: LogKind.Warning, Message: "AnalyticsDataHelper.ClearAnalyticsPrefs" }
            );
            PreferenceStore.SetInt("Analytics_days", 2);
            Repeat(AnalyticsDataHelper.OnAdsRewardedWatched);
            // The videos are repeated under both values of Analytics_days, yet each mark may
            // appear only once in the whole log.
            Assert.Equal(["RV10_d0", "RV20_d0"], game.LogLines("RV"));

            static void Repeat(Action happening)
            {
                // One more than 20, so the mark at 20 is reached and passed.
                for (int i = 0; i < 21; i++)
                    happening();
            }
        });

    [Fact]
    public void Tutorial_steps_are_counted_from_the_start_of_the_tutorial() =>
        Journey.OnBareStage(game =>
        {
            AnalyticsDataHelper.OnTutorialStarted();
            AnalyticsDataHelper.OnTutorialStagePassed();
            // Starting again sets the count back, so the next stage passed is 1 once more and not
            // 2.
            AnalyticsDataHelper.OnTutorialStarted();
            AnalyticsDataHelper.OnTutorialStagePassed();
            AnalyticsDataHelper.OnTutorialStagePassed();

            Assert.Equal(
                [
                    "OnTutorialStarted",
                    "OnTutorialStagePassed 1",
                    "Tutorial (Step, 1)",
                    "OnTutorialStarted",
                    "OnTutorialStagePassed 1",
                    "Tutorial (Step, 1)",
                    "OnTutorialStagePassed 2",
                    "Tutorial (Step, 2)",
                ],
                game.LogLines("OnTutorial", "Tutorial (")
            );
            Assert.All(
                game.Logged.Where(entry => entry.Message.StartsWith("OnTutorial")),
                entry => Assert.Equal(LogKind.Warning, entry.Kind)
            );
        });
}
