/*
 * Checks how player events wait in the preference store, reach the server and outlast a restart,
 * and how EventFile limits its size and reports writes that fail. Most tests use a bare stage,
 * where the script chooses when to boot, so events can be logged before start-up. Tests of a
 * restart run two stages in a row on one Profile: the first leaves preferences behind, the second
 * reads them. What has arrived is read from the server through NamesOn, what still waits from the
 * EVENT_LOGGER_PENDING key or a new PendingEvents.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class EventLogTests
{
    [Fact]
    public void Events_from_before_the_start_arrive_in_order_and_each_id_is_bound_once() =>
        Journey.OnBareStage(game =>
        {
            ServiceSettings.Current.AdvertisingId = "ad-1";
            // Logged before the boot and expected on the server as "very_first", so the space has
            // become an underscore by then.
            AnalyticsController.LogEvent("very first");
            game.Profile.EnsureBackend();

            game.Boot();
            game.Wait(65);

            string[] road =
            [
                "very_first",
                "start_init",
                "start_auth",
                "Register",
                "start_authorized",
                "start_meta_ok",
                "start_inv_loaded",
                "start_finished",
            ];
            // Where drops other events that come in between but keeps repeats, so this checks the
            // order and also that none of these names arrives twice.
            Assert.Equal(road, NamesOn(game.Server).Where(road.Contains));
            var startUp = game.LogLines("[AnalyticsManager]", "AnalyticsManager:");
            Assert.Equal(["[AnalyticsManager] init", "AnalyticsManager: init done"], startUp.Take(2));
            // Needed because Assert.All passes on an empty sequence.
            Assert.NotEmpty(startUp.Skip(2));
            Assert.All(startUp.Skip(2), line => Assert.Equal("[AnalyticsManager] Log pending event", line));
            Assert.Equal(
                ["[AdvertisingId] Init", "[AdvertisingId] GetAdvertisingId", "[AdvertisingId] advertisingId ad-1 True"],
                game.LogLines("[AdvertisingId]")
            );
            Assert.Single(game.Network.Requests("/appsflyer/bind"));
            Assert.Equal("id=ad-1", Assert.Single(game.Network.Requests("/advertiser_id/bind")).Text);
        });

    [Fact]
    public void The_last_hundred_unconfirmed_events_outlast_a_restart()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline();
                // Of e0 to e119 the oldest twenty are dropped, which leaves e20 to e119: the
                // hundred that Range(20, 100) lists.
                for (int i = 0; i < 120; i++)
                    PlayerNetEventsLogger.LogEvent($"e{i}");
            }
        );

        Journey.OnBareStage(
            profile,
            game =>
            {
                // Read before the boot, since afterwards the queue is sent and its key disappears.
                Assert.Equal(
                    Enumerable.Range(20, 100).Select(i => $"e{i}"),
                    new PendingEvents().Entries.Select(each => each.Event)
                );
                game.Boot();
                game.WaitFor(() => !PreferenceStore.Has("EVENT_LOGGER_PENDING"), seconds: 120);
                Assert.Single(NamesOn(game.Server), "e119");
            }
        );
    }

    [Fact]
    public void The_install_id_is_the_time_of_the_first_event_and_outlasts_a_restart()
    {
        using Profile profile = new();
        int firstEvent = 0;
        Journey.OnBareStage(
            profile,
            game =>
            {
                PlayerNetEventsLogger.LogEvent("first");
                firstEvent = PlayerNetEventsLogger.GetTimestamp();
                Assert.Equal(firstEvent, PreferenceStore.GetInt("EVENT_LOGGER_INSTALL_ID"));
            }
        );

        Journey.OnBareStage(
            profile,
            game =>
            {
                // Without the move, an id made anew from the time could equal the first one by
                // chance.
                game.MoveWallClock(TimeSpan.FromHours(3));
                PlayerNetEventsLogger.LogEvent("later");
                Assert.Equal(firstEvent, PreferenceStore.GetInt("EVENT_LOGGER_INSTALL_ID"));
            }
        );
    }

    [Fact]
    public void A_damaged_stored_event_costs_only_itself()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                PlayerNetEventsLogger.LogEvent("before");
                PlayerNetEventsLogger.LogEvent("after");
                string[] stored = PreferenceStore.GetStringArray("EVENT_LOGGER_PENDING");
                // The cut-off JSON and the empty string stand between the two good events, so a
                // reader that gave up at the first bad entry would lose "after".
                PreferenceStore.SetStringArray("EVENT_LOGGER_PENDING", [stored[0], "{\"timestamp\":", "", stored[1]]);
                PreferenceStore.Save();
            }
        );

        profile.EnsureBackend();
        Journey.OnBareStage(
            profile,
            game =>
            {
                Assert.Equal(["before", "after"], new PendingEvents().Entries.Select(each => each.Event));
                game.Boot();
                game.WaitFor(() => !PreferenceStore.Has("EVENT_LOGGER_PENDING"), seconds: 120);
                // Intersect keeps the server's order but removes repeats, so this proves arrival
                // and order, not that each came once.
                Assert.Equal(["before", "after"], NamesOn(game.Server).Intersect(["before", "after"]));
            }
        );
    }

    [Fact]
    public void The_log_is_off_while_the_rating_is_at_the_limit_of_the_tables() =>
        Journey.Online(game =>
        {
            Meta.Config["CLER"] = "500";
            PlayerNetEventsLogger.LogEvent("unsent");
            // A rating of 500 equals the limit and silences the log, 499 is just below and lets it
            // through. "unsent" was logged before this step and must not arrive either.
            game.Arrange(account => account.Rating(500));
            PlayerNetEventsLogger.LogEvent("unwanted");
            game.Arrange(account => account.Rating(499));
            PlayerNetEventsLogger.LogEvent("wanted");

            game.Wait(25);

            Assert.Equal(["wanted"], NamesOn(game.Server).Intersect(["unsent", "unwanted", "wanted"]));
        });

    [Fact]
    public void A_services_file_of_events_stays_within_its_size() =>
        Journey.OnBareStage(game =>
        {
            string path = Path.Combine(game.Profile.Folder, "events.log");
            EventFile file = new(path);
            // The texts alone come to 700,000 characters. The newest entry, e699, must still be
            // the last line.
            for (int i = 0; i < 700; i++)
                file.Append($"e{i}", [("text", new string('x', 1000))]);
            file.Flush();

            Assert.InRange(new FileInfo(path).Length, 1, EventFile.MaxBytes);
            Assert.Contains("\te699\t", File.ReadLines(path).Last());
        });

    [Fact]
    public void A_services_file_of_events_that_cannot_be_written_says_so_once_and_once_when_it_can_again() =>
        Journey.OnBareStage(game =>
        {
            string path = Path.Combine(game.Profile.Folder, "events.log");
            // A directory under the file's own path keeps the file from being opened until it is
            // deleted.
            var obstacle = Directory.CreateDirectory(path);
            EventFile file = new(path);
            for (int i = 0; i < 50; i++)
                file.Append($"e{i}", []);
            file.Flush();
            obstacle.Delete();
            file.Append("back", []);
            file.Flush();
            game.Wait(0.1);

            // Only the text before the first colon is compared, so the reason given after it may
            // vary. The 50 in the second message counts the appends made while the directory stood
            // in the way.
            Assert.Equal(
                [
                    $"Events are not written to {path} until it can be",
                    $"Events are written to {path} again; 50 could not be.",
                ],
                game.Logged.Select(entry => entry.Message)
                    .Where(message => message.StartsWith("Events are", StringComparison.Ordinal))
                    .Select(message => message.Split(':')[0])
            );
            Assert.Contains("\tback", File.ReadAllText(path));
        });

    static IEnumerable<string> NamesOn(TestServer server) => server.Running.Events.Read().Select(each => each.Name);
}
