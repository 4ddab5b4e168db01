/*
 * Plays the game against a test server through pings, maintenance, restarts and failed requests,
 * and checks what the player sees along with what the server and the log recorded. Journey.Online
 * is used where the test begins in a running game, OnBareStage where the boot itself is tested and
 * the server must be prepared before Launch. Faults are queued by path ahead of the request they
 * are meant for; several tests then wait until Network.Held shows that request on its way before
 * they change the server's status, which fixes the order of the two. The maintenance tests mostly
 * end in SitOutMaintenance, which relies on a maintenance of one Minute.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class ConnectionTests
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A property, so that each use reads Instance anew, also after the game has come back from
    /// maintenance.
    /// </summary>
    static MetaController Hub => MetaController.Instance;

    [Fact]
    public void The_first_ping_leaves_a_breath_after_the_game_wakes_and_after_a_resume()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.Launch();
                // The breath is measured from this message: no ping after 0.6 s, exactly one after
                // 1.0 s.
                game.WaitFor(() => game.Logged.Any(entry => entry.Message == "startNetworkCommunication"));
                game.Wait(0.6);
                Assert.Empty(server.Network.Requests("/ping-status"));
                game.Wait(0.4);
                Assert.Single(server.Network.Requests("/ping-status"));
                game.WaitForMenu();

                // Pings have gone out by now, so the resume is judged by the difference: none more
                // at 0.6 s, one more at 1.0 s.
                int before = server.Network.Requests("/ping-status").Count();
                game.Minimise(TimeSpan.FromSeconds(5));
                game.Wait(0.6);
                Assert.Equal(before, server.Network.Requests("/ping-status").Count());
                game.Wait(0.4);
                Assert.Equal(before + 1, server.Network.Requests("/ping-status").Count());
            }
        );
    }

    [Fact]
    public void An_echo_is_low_up_to_200_ms_and_the_line_unstable_for_two_echoes_after_each_change() =>
        Journey.OnBareStage(game =>
        {
            IcmpPinger pinger = new("server");
            Assert.Equal(("-1", "ok"), (pinger.PingForAnalytics, pinger.StabilityForAnalytics));
            (int RoundTrip, string Ping, string Stability)[] echoes =
            [
                // The first answer goes on from a steady start.
                (200, "low", "ok"),
                (201, "high", "ok"),
                (-1, "-1", "bad"),
                (-1, "-1", "bad"),
                (-1, "-1", "ok"),
                (0, "low", "bad"),
            ];
            foreach (var (roundTrip, ping, stability) in echoes)
            {
                pinger.Note(roundTrip);
                // The round trip stands on both sides so that a failed comparison shows which echo
                // it was.
                Assert.Equal(
                    (roundTrip, ping, stability),
                    (roundTrip, pinger.PingForAnalytics, pinger.StabilityForAnalytics)
                );
            }
        });

    [Fact]
    public void Maintenance_during_a_purchase_fails_it_quietly_and_the_game_returns_by_itself() =>
        Journey.Online(game =>
        {
            game.Network.Delay = TimeSpan.FromSeconds(2);
            // The request is held before it reaches the server, so the maintenance scheduled
            // meanwhile is in force when the purchase arrives.
            game.Network.Next(Fault.DelayRequest, "/buygold");
            BuyGold();
            game.WaitFor(() => game.Network.Held == 1);

            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, Minute);

            SitOutMaintenance(game);
            // All 100 gems are still there, so the interrupted purchase cost nothing; the same
            // purchase afterwards takes 20 and leaves 80.
            Assert.Equal(100, Hub.inventory.Gems);
            BuyGold();
            game.WaitFor(() => Hub.inventory.Gems == 80);

            void BuyGold()
            {
                game.OpenShop();
                game.Pick("slot_Gold1");
                game.Confirm();
            }
        });

    [Fact]
    public void Maintenance_ends_a_practice_battle_and_the_game_returns_by_itself() =>
        Journey.Online(game =>
        {
            GameController.Instance.StartBotGame();
            game.WaitFor(() => GameController.Instance.IsGameStarted);

            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, Minute);

            SitOutMaintenance(game);
            Assert.False(GameController.Instance.IsGameStarted);
        });

    [Fact]
    public void Maintenance_that_begins_during_the_login_does_not_strand_the_boot() =>
        Journey.OnBareStage(game =>
        {
            var server = game.Profile.EnsureBackend();
            server.Network.Next(Fault.DelayRequest, "/account/create");
            game.Launch();
            game.WaitFor(() => server.Network.Held == 1);

            server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, Minute);

            SitOutMaintenance(game);
            // One request met the maintenance and one followed it; more would mean that the boot
            // had logged in repeatedly.
            Assert.Equal(2, server.Network.Requests("/account/create").Count);
        });

    [Fact]
    public void The_login_after_maintenance_is_not_taken_for_the_answer_to_an_interrupted_link() =>
        Journey.Online(game =>
        {
            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, Minute);

            // The maintenance is already in force, so the link is cut short and the next login
            // comes while its answer is still owed.
            PlayerNetController.Instance.playerGameCenter.TryLoginAndBind(null, null);

            SitOutMaintenance(game);
        });

    [Fact]
    public void A_links_refusal_that_arrives_after_maintenance_began_does_not_cost_the_account() =>
        Journey.Online(game =>
        {
            // The event log's request is the first to meet the maintenance, while the refusal is still on its way.
            game.Network.Delay = TimeSpan.FromSeconds(2);
            game.Network.Next(Fault.DelayRequest, "/events/log");
            game.Network.Next(Fault.DelayReply, "/auth-auth-code");
            AnalyticsController.LogEvent("any");
            game.WaitFor(() => game.Network.Held == 1, seconds: 15);
            // Both delays are 2 s, so this head start lets the log's request arrive about half a
            // second before the link's refusal.
            game.Wait(0.5);
            PlayerNetController.Instance.playerGameCenter.TryLoginAndBind(null, null);
            game.WaitFor(() => game.Network.Held == 2);

            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, Minute);

            SitOutMaintenance(game);
            // Still the one account: had the refusal been taken for one of the login, a new
            // account would stand beside it.
            Assert.Equal([Journey.PublicId], game.Server.Running.AccountIds);
        });

    [Fact]
    public void A_login_that_is_being_retried_does_not_get_an_outdated_client_in() =>
        Journey.OnBareStage(game =>
        {
            var server = game.Profile.EnsureBackend();
            // Three failures keep the login retrying while the required build changes; a fourth
            // attempt would succeed and create an account.
            server.Network.Answer("/account/create", 500, times: 3);
            game.Launch();
            game.WaitFor(() => server.Network.Requests("/account/create").Count == 1);

            // One above the build that the client reports, 150, so the client counts as outdated
            // from here on.
            server.Running.Status.RequiredClientBuild = 151;
            game.Minimise(TimeSpan.FromSeconds(0.1));
            game.WaitFor("panel_update");
            // Leaves time for retries still under way to get past the three failures; an account
            // made by one of them would show in the next line.
            game.Wait(10);
            Assert.Empty(server.Running.AccountIds);

            server.Running.Status.RequiredClientBuild = null;
            game.Minimise(Minute);
            game.WaitForMenu();
            Assert.IsType<UIScreenMain>(UIController.Instance.Screen);
        });

    [Fact]
    public void A_developer_who_ignores_maintenance_plays_on_a_release_candidate_with_its_own_account() =>
        Journey.OnBareStage(game =>
        {
            var server = game.Profile.EnsureBackend();
            // Stored as the player's login before the launch, so the release candidate has a
            // credential it could wrongly use or overwrite.
            string usual = server.CreateAccount().Credential;
            PlayerNetController.Instance.playerAuth.SetPlayerID(usual);
            const string Status = """{"Status":3,"MaintenanceTimer":5,"ClientVersion":"_undefined_","RC":true}""";
            // Repeated so that later status requests also report maintenance; the panel must stay
            // away because it is ignored, not because it ended.
            server.Network.Answer("/serverinfo", 200, Status, times: 100);
            game.Launch();
            game.WaitFor("panel_maintenance");

            PlayerNetController.Instance.SetIgnoreMaintenance(true);

            game.WaitForMenu();
            game.Wait(10);
            Assert.False(game.Sees("panel_maintenance"));
            // The usual account is at index 0, so the game is playing on a second one, made for
            // the release candidate, while the stored credential below is unchanged.
            Assert.Equal(server.Running.AccountIds[1], Journey.PublicId);
            Assert.Equal(usual, CredentialStore.Get("AuthPlayerID"));
            Assert.Contains(
                LogKind.Warning,
                game.Logged.Where(entry => entry.Message == "RC SERVER").Select(entry => entry.Kind)
            );
        });

    [Fact]
    public void A_stopped_server_brings_the_warnings_and_its_return_takes_them_away_and_gets_the_events() =>
        Journey.Online(game =>
        {
            int lost = 0;
            PingController.OnConnectionLost += () => lost++;
            game.Server.Stop();
            // Logged with the server already stopped, so it has to be kept by the client and
            // delivered after the return.
            AnalyticsController.LogEvent("while away", ("n", 7));

            game.WaitFor("popupConnectionProblems", seconds: 3);
            Assert.False(game.Sees("popupNoInternet"));
            // After 5 s or after 60, as this machine does or does not answer an echo.
            game.WaitFor("popupNoInternet", seconds: 62);
            game.Server.Start();
            // Pings that fail go out at most every 5 s.
            game.WaitUntilGone("popupNoInternet", seconds: 5.5);

            Assert.False(game.Sees("popupConnectionProblems"));
            game.WaitFor(
                () => game.Server.Running.Events.Read().Exists(each => each.Name == "connection_restored"),
                40
            );
            // Drops what was recorded before the outage, so events[0] is the one logged above, its
            // name now written with an underscore.
            var events = game.Server.Running.Events.Read().SkipWhile(each => each.Name != "while_away").ToList();
            string[] episode =
            [
                "while_away",
                "popup_internet_weak_show",
                "connection_failed",
                "popup_no_internet",
                "popup_no_internet_hide",
                "popup_internet_weak_hide",
                "connection_restored",
            ];
            // Other events in between are filtered out, but a repeated or misplaced one of these
            // seven breaks the comparison.
            Assert.Equal(episode, events.Select(each => each.Name).Where(episode.Contains));
            // The number 7 is read back as text, and the loss was announced once although several
            // pings failed.
            Assert.Equal(("7", 1), (events[0].Parameters["n"], lost));
            string[] told = ["[Ping] onConnectionFailed", "[Ping] onConnectionGood", "[Ping] connectionRestored"];
            // Starts at the first failure, since good pings may have been logged before it; after
            // that each message must come exactly once and in this order.
            Assert.Equal(
                told,
                game.Logged.Select(entry => entry.Message).Where(told.Contains).SkipWhile(line => line != told[0])
            );
        });

    [Fact]
    public void A_restarted_server_has_forgotten_the_login_and_the_client_logs_in_again_unseen() =>
        Journey.Online(game =>
        {
            string before = PlayerNetController.Instance.player!.UID;
            game.Server.Stop();
            game.Server.Start();

            game.Arrange(account => account.Gold(777));

            Assert.Equal(777, Hub.inventory.Gold);
            // A new UID shows that a second login took place; the two lines after it show that
            // neither a popup nor a new boot came with it.
            Assert.NotEqual(before, PlayerNetController.Instance.player!.UID);
            Assert.Null(UIPopup.Current);
            Assert.True(GameController.IsBootedUp);
        });

    /// <summary>
    /// The values keep clear of the limits, which lie between 0.7 and 0.9 s for Weak and between
    /// 0.9 and 1.2 s for Failed.
    /// </summary>
    [Theory]
    [InlineData(0.7, "Ok")]
    [InlineData(0.9, "Weak")]
    [InlineData(1.2, "Failed")]
    public void A_ping_is_judged_by_how_long_it_takes(double seconds, string state) =>
        Journey.Online(game =>
        {
            game.Network.Delay = TimeSpan.FromSeconds(seconds);
            // Repeated so that each ping within the 4 s below is slow; a single quick one could
            // set the state back.
            game.Network.Next(Fault.DelayReply, "/ping-status", times: 100);

            game.Wait(4);

            Assert.Equal(state, $"{PingController.Instance.State}");
            Assert.Equal(state != "Ok", game.Sees("popupConnectionProblems"));
        });

    /// <summary>A language, the status that the purchase meets (0: none, the request is cut), and the line it brings.</summary>
    public static readonly TheoryData<string, int, string> FailedPurchases = new()
    {
        { "de", 500, "Auf dem Server ist ein Fehler aufgetreten (500)." },
        { "ja", 0, "サーバーに接続できませんでした。" },
        { "en", 0, "The server could not be reached." },
    };

    [Theory]
    [MemberData(nameof(FailedPurchases))]
    public void A_failure_is_told_in_the_players_language_and_the_next_plain_message_lacks_it(
        string language,
        int status,
        string detail
    ) =>
        Journey.Online(game =>
        {
            LocalizationController.ChangeLanguage(language);
            // The cut applies to any number of attempts, so repeating the purchase can't rescue
            // it; the 500 is given once.
            if (status == 0)
                game.Network.Next(Fault.CutRequest, "/buygold", int.MaxValue);
            else
                game.Network.Answer("/buygold", status);

            Hub.BuyGold(GoldDealKind.Gold1);

            game.WaitFor(detail, seconds: 90);
            // The carrier's own English wording, which is meant for the log and must not reach the
            // player in any language.
            string[] carrierWords = ["Request failed", "Server error", "TimedOut"];
            Assert.DoesNotContain(game.Texts, text => carrierWords.Any(text.Contains));
            game.Press(Texts.PppError.Ok);
            // Shown this time without a failure behind it, so it must fall back to its plain text
            // and not keep the detail from before.
            UIScreensContainer.Instance.popupError.Show();
            game.WaitFor(Texts.PppError.Info);
            Assert.False(game.Sees(detail));
        });

    /// <summary>
    /// Expects a maintenance of one Minute to have been scheduled just before. The panel must still
    /// stand after 20 s with no popup over it, and the 50 s that follow reach 70 s, past the end of
    /// the maintenance, by when the game must have returned to the main screen with no press from
    /// the player.
    /// </summary>
    static void SitOutMaintenance(Game game)
    {
        game.WaitFor("panel_maintenance");
        game.Wait(20);
        Assert.True(game.Sees("panel_maintenance"));
        Assert.Null(UIPopup.Current);
        game.WaitForMenu(seconds: 50);
        Assert.IsType<UIScreenMain>(UIController.Instance.Screen);
    }
}
