/*
 * Puts the game in front of a proxy that makes the replies on a chosen path useless, lets two
 * minutes of game time run, and counts the requests made in the second. Endure does this and also
 * notes whether the no-internet popup stands after ten seconds, while InTheSecondMinute only
 * counts. Both take the count as a function, so one timing serves statuses, inventories, pings and
 * sign-ins. The order matters: the fault is set before the step that provokes the request, and
 * Calm lifts it only after the measurement, so that recovery can be watched. On a bare stage
 * EnsureBackend comes first, since the fault must stand before Launch.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>
/// A server that answers, but not usefully, is asked less and less often, and the player hears of it within seconds.
/// The limit is what a fault may cost once it has lasted a minute: 12 requests of a kind in the next minute.
/// </summary>
public sealed class RetryPacingTests
{
    /// <summary>
    /// Twelve a minute is one request in five seconds on average. Only the second minute is held to
    /// it, so the quick tries at the start of a fault are not counted against the game.
    /// </summary>
    const int MostInAMinute = 12;
    /// <summary>
    /// A number of replies and not a time: far more than a passing test can use up, so the fault
    /// holds until Calm.
    /// </summary>
    const int Forever = 100_000;
    /// <summary>
    /// Sent with status 200, so that the request itself succeeds and only the reading of its body
    /// can fail.
    /// </summary>
    const string Junk = "<html>Bad gateway</html>";
    const string NoInternet = "popupNoInternet";

    static readonly string FullInventory = InventoryOperations.Root;
    static readonly string SignIn = PlayerRoutes.GoogleAuthorizeByCode.Path;

    /// <summary>
    /// Two useless answers, each met at two moments. At boot the fault stands before Launch;
    /// otherwise the game boots in health, and the fault meets the status that it asks for on
    /// coming back from five seconds in the background.
    /// </summary>
    [Theory]
    [InlineData(500, "", true)]
    [InlineData(200, Junk, true)]
    [InlineData(500, "", false)]
    [InlineData(200, Junk, false)]
    public void A_status_that_cannot_be_used_is_asked_for_ever_more_seldom_and_the_player_may_retry(
        int status,
        string body,
        bool atBoot
    ) =>
        Journey.OnBareStage(game =>
        {
            game.AllowError("Unreadable");
            var network = game.Profile.EnsureBackend().Network;
            if (atBoot)
            {
                network.Answer(PlayerRoutes.ServerInfo.Path, status, body, Forever);
                game.Launch();
            }
            else
            {
                game.Boot();
                network.Answer(PlayerRoutes.ServerInfo.Path, status, body, Forever);
                game.Minimise(TimeSpan.FromSeconds(5));
            }

            // A function and not a number, because the count is read afresh by Endure, before the
            // press and after it.
            Func<int> asked = () => network.Requests(PlayerRoutes.ServerInfo.Path).Count;
            var (told, inTheSecondMinute) = Endure(game, asked);

            Assert.True(told && inTheSecondMinute <= MostInAMinute, $"told: {told}, {inTheSecondMinute} a minute");
            // Read just before the press. At twelve a minute the pauses average five seconds, so a
            // new request within half a second points to the button and not to the timer.
            int before = asked();
            game.Press("UINoInternetPopup/btn_retry");
            game.WaitFor(() => asked() > before, seconds: 0.5);

            // The retry began the pauses anew, so the next try comes soon.
            network.Calm();
            game.WaitUntilGone(NoInternet, seconds: 3);
            game.WaitForMenu();
        });

    [Fact]
    public void Maintenance_after_a_status_that_could_not_be_used_shows_alone() =>
        Journey.OnBareStage(game =>
        {
            const string Maintenance = """{"Status":3,"MaintenanceTimer":600,"ClientVersion":"_undefined_"}""";
            var network = game.Profile.EnsureBackend().Network;
            // Answers for one path are used up in the order they were set: the first two requests
            // get 500, and the third and later ones get the maintenance reply.
            network.Answer(PlayerRoutes.ServerInfo.Path, 500, times: 2);
            network.Answer(PlayerRoutes.ServerInfo.Path, 503, Maintenance, Forever);
            game.Launch();
            // The warning has to be seen first, or its absence under the maintenance panel would
            // prove nothing.
            game.WaitFor(NoInternet, seconds: 5);

            game.WaitFor("panel_maintenance", seconds: 10);
            Assert.False(game.Sees(NoInternet));
            // Three tries in order: two that end in 500 and one that ends in maintenance, with the
            // 600 of the body's MaintenanceTimer. Take(6) leaves out what later tries log, and the
            // blank at the end of the doGetServerInfoOp lines is part of the message.
            Assert.Equal(
                [
                    "[GetServerInfoAsync] doGetServerInfoOp ",
                    "[GetServerInfoAsync] onServerError: 500",
                    "[GetServerInfoAsync] doGetServerInfoOp ",
                    "[GetServerInfoAsync] onServerError: 500",
                    "[GetServerInfoAsync] doGetServerInfoOp ",
                    "[GetServerInfoAsync] onMaintenanceError: 600",
                ],
                game.Logged.Select(entry => entry.Message)
                    .Where(line => line.StartsWith("[GetServerInfoAsync] "))
                    .Take(6)
            );
        });

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, Junk)]
    public void An_inventory_that_cannot_be_read_at_the_start_is_fetched_ever_more_seldom_and_said(
        int status,
        string body
    ) =>
        Journey.OnBareStage(game =>
        {
            game.AllowError("Unreadable");
            var network = game.Profile.EnsureBackend().Network;
            network.Answer(FullInventory, status, body, Forever);
            game.Launch();

            // Only loads of the whole inventory are counted, so other requests under the same root
            // cannot blur the pace.
            var (told, inTheSecondMinute) = Endure(game, () => FullLoads(network));

            Assert.True(told && inTheSecondMinute <= MostInAMinute, $"told: {told}, {inTheSecondMinute} a minute");
            // After two minutes of failures the game must still be loading: it may not enter the
            // menu without an inventory.
            Assert.True(LoadingScreenController.Instance.IsShowing);
            network.Calm();
            game.Press("UINoInternetPopup/btn_retry");
            game.WaitForMenu();
            Assert.False(game.Sees(NoInternet));
        });

    [Fact]
    public void An_operation_that_fails_in_the_menu_leaves_a_reload_that_comes_ever_more_seldom_and_is_said() =>
        Journey.Online(game =>
        {
            // The fault on the inventory's root catches the purchase below as well, and the failed
            // purchase is what sets off the reloads that are counted.
            game.Network.Answer(FullInventory, 500, times: Forever);
            MetaController.Instance.BuyGold(GoldDealKind.Gold1);

            var (told, inTheSecondMinute) = Endure(game, () => FullLoads(game.Network));

            Assert.True(told && inTheSecondMinute <= MostInAMinute, $"told: {told}, {inTheSecondMinute} a minute");
            // The server is well again before the button is pressed, so the retry has to clear the
            // warning within a second and not after the pause that was running.
            game.Network.Calm();
            CloseWhatWentFirst(game);
            game.Press("UINoInternetPopup/btn_retry");
            game.WaitUntilGone(NoInternet, seconds: 1);
        });

    [Fact]
    public void A_warning_that_a_failing_reload_brought_ends_with_the_connection_restored() =>
        Journey.Online(game =>
        {
            // Both must end at 1. The reload may fail many times before the popup is answered, yet
            // the loss is announced once, and one restoration has to match it. The handlers are
            // added before the fault so that the first loss is counted.
            var (lost, restored) = (0, 0);
            PingController.OnConnectionLost += () => lost++;
            PingController.OnConnectionRestored += () => restored++;
            game.Network.Answer(FullInventory, 500, times: Forever);
            MetaController.Instance.BuyGold(GoldDealKind.Gold1);

            game.WaitFor(NoInternet, seconds: 30);
            game.Network.Calm();
            CloseWhatWentFirst(game);
            game.Press("UINoInternetPopup/btn_retry");
            game.WaitUntilGone(NoInternet, seconds: 1);

            // Whoever stopped at the loss, such as a hint, goes on.
            Assert.Equal((1, 1), (lost, restored));
        });

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, Junk)]
    public void A_ping_counts_only_with_the_servers_status_and_an_operation_that_fails_meanwhile_costs_few_reloads(
        int status,
        string body
    ) =>
        Journey.Online(game =>
        {
            game.AllowError("Unreadable");
            // Pings and inventory fail alike, so no ping can report a sound connection while the
            // reloads fail.
            game.Network.Answer(PlayerRoutes.Ping.Path, status, body, Forever);
            game.Network.Answer(FullInventory, status, body, Forever);
            MetaController.Instance.BuyGold(GoldDealKind.Gold1);

            // The same 10, 50 and 60 seconds as in Endure, written out because two paths are
            // counted over one minute and the popup looked for is the one for a weak connection.
            game.Wait(10);
            bool weak = game.Sees("popupConnectionProblems");
            game.Wait(50);
            int pingsBefore = game.Network.Requests(PlayerRoutes.Ping.Path).Count;
            int loadsBefore = FullLoads(game.Network);
            game.Wait(60);
            int pings = game.Network.Requests(PlayerRoutes.Ping.Path).Count - pingsBefore;
            int loads = FullLoads(game.Network) - loadsBefore;

            Assert.True(
                weak && !PingController.Instance.HasConnection && pings <= MostInAMinute && loads <= MostInAMinute,
                $"weak: {weak}, online: {PingController.Instance.HasConnection}, {pings} pings and {loads} loads a minute"
            );
            game.Network.Calm();
            // Nothing is pressed here: the next ping in its own time has to find the server well.
            // Twelve a minute means five seconds between pings, so six leave room for one.
            game.WaitFor(() => PingController.Instance.HasConnection, seconds: 6);
            game.WaitUntilGone("popupConnectionProblems", seconds: 1);
        });

    [Fact]
    public void A_slow_line_shows_as_weak_and_is_pinged_ever_more_seldom() =>
        Journey.Online(game =>
        {
            game.Network.Delay = TimeSpan.FromSeconds(0.9);
            // Only pings are held up. Their replies still come, 0.9 s late, which must count as a
            // weak connection and not as a lost one.
            game.Network.Next(Fault.DelayReply, PlayerRoutes.Ping.Path, times: Forever);

            int pings = InTheSecondMinute(game, () => game.Network.Requests(PlayerRoutes.Ping.Path).Count);

            Assert.Equal(PingController.ConnectionState.Weak, PingController.Instance.State);
            Assert.True(game.Sees("popupConnectionProblems"));
            // The lower limit matters too: with no pings at all the game could not notice that the
            // line had recovered.
            Assert.InRange(pings, 1, MostInAMinute);
        });

    [Fact]
    public void Events_that_met_a_reply_which_is_no_count_are_sent_again_until_the_server_takes_them() =>
        Journey.Online(game =>
        {
            game.AllowError("Unreadable");
            // Status 200 alone does not mean that the events were taken. The reply has to be a
            // count, so this one must leave them waiting to be sent again.
            game.Network.Answer(PlayerRoutes.EventsLog.Path, 200, Junk, Forever);
            AnalyticsController.LogEvent("kept", ("n", 1));

            game.Wait(60);
            int before = game.Network.Requests(PlayerRoutes.EventsLog.Path).Count;
            game.Wait(60);
            int inTheSecondMinute = game.Network.Requests(PlayerRoutes.EventsLog.Path).Count - before;
            game.Network.Calm();

            // At least one request shows that the game has not given the events up; at most twelve
            // shows that it does not press the server.
            Assert.InRange(inTheSecondMinute, 1, MostInAMinute);
            // Looks at what the server has stored and not at the requests, because a request that
            // was sent does not prove that its event was taken.
            game.WaitFor(() => game.Server.Running.Events.Read().Exists(each => each.Name == "kept"), seconds: 45);
        });

    [Fact]
    public void A_link_that_the_server_fails_is_said_once_and_not_tried_again_behind_the_players_back() =>
        Journey.Online(game =>
        {
            game.Network.Answer(SignIn, 500, times: Forever);
            game.Press("btn_settings");
            game.Press("btn_gc_connect");

            game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.GcGoogle)), seconds: 10);
            // Read as soon as the error shows, before there has been time for a second try.
            int asked = game.Network.Requests(SignIn).Count;
            game.Press(Texts.PppError.Ok);
            game.Wait(120);

            // The first pair of numbers says that one request had gone out when the error came,
            // the second that none followed in two minutes. With a hidden retry the right side
            // would be (1, 2) and the test would fail.
            Assert.Equal((1, asked), (asked, game.Network.Requests(SignIn).Count));
            Assert.Null(UIPopup.Current);
            game.Network.Calm();
            // A new try is the player's to make, and this one goes through because the server is
            // well again.
            game.Press("btn_settings");
            game.Press("btn_gc_connect");
            game.WaitFor("btn_gc_disconnect");
        });

    [Fact]
    public void A_first_sign_in_that_the_server_fails_is_tried_ever_more_seldom_and_said() =>
        Journey.OnBareStage(game =>
        {
            var network = game.Profile.EnsureBackend().Network;
            network.Answer(SignIn, 500, times: Forever);
            game.Launch();

            var (told, inTheSecondMinute) = Endure(game, () => network.Requests(SignIn).Count);

            Assert.True(told && inTheSecondMinute <= MostInAMinute, $"told: {told}, {inTheSecondMinute} a minute");
            network.Calm();
            game.Press("UINoInternetPopup/btn_retry");
            game.WaitForMenu();
            Assert.False(game.Sees(NoInternet));
            // Many tries have gone out by now, but together they may leave only one account on the
            // server.
            Assert.Single(game.Server.Running.AccountIds);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_login_that_the_server_fails_is_tried_ever_more_seldom_and_said(bool hasCredential) =>
        Journey.OnBareStage(game =>
        {
            var server = game.Profile.EnsureBackend();
            // A profile with a credential logs in to its account, and a beginner without one has
            // an account created. The fault is set on whichever path the case will use.
            string path = hasCredential ? PlayerRoutes.AccountAuthorize.Path : PlayerRoutes.AccountCreate.Path;
            if (hasCredential)
                PlayerNetController.Instance.playerAuth.SetPlayerID(server.CreateAccount().Credential);
            else
                game.Profile.IsBeginner = true;
            server.Network.Answer(path, 500, times: Forever);
            game.Launch();

            var (told, inTheSecondMinute) = Endure(game, () => server.Network.Requests(path).Count);

            Assert.True(told && inTheSecondMinute <= MostInAMinute, $"told: {told}, {inTheSecondMinute} a minute");
            server.Network.Calm();
            game.Press("UINoInternetPopup/btn_retry");
            // Waits for the login itself, which both cases reach, and then one more second for the
            // warning to go.
            game.WaitFor(() => PlayerNetController.Instance.playerAuth.isAuthorized);
            game.Wait(1);
            Assert.False(game.Sees(NoInternet));
            // With a credential this is the account made above, so the login must not add a
            // second; without one it is the account that the retry created.
            Assert.Single(server.Running.AccountIds);
        });

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, Junk)]
    public void Newer_tables_that_the_server_fails_to_give_are_asked_for_ever_more_seldom_and_said(
        int status,
        string body
    ) =>
        Journey.OnBareStage(game =>
        {
            const string Tables = "/meta-packed";
            var server = game.Profile.EnsureBackend();
            // A version that differs from the one the game has makes it ask for the server's
            // tables.
            server.Running.Tables.Version = "next";
            server.Network.Answer(Tables, status, body, times: Forever);
            // Only a reply of 200 gets as far as reading the tables, so only that case may log
            // that they could not be loaded.
            if (status == 200)
                game.AllowError("The tables could not be loaded");
            game.Launch();

            var (told, inTheSecondMinute) = Endure(game, () => server.Network.Requests(Tables).Count);

            Assert.True(told && inTheSecondMinute <= MostInAMinute, $"told: {told}, {inTheSecondMinute} a minute");
            server.Network.Calm();
            game.Press("UINoInternetPopup/btn_retry");
            game.WaitForMenu();
            // Shows that the retry brought the new tables and that the game did not go on with
            // those it had.
            Assert.Equal("next", Meta.Version);
            Assert.False(game.Sees(NoInternet));
        });

    [Fact]
    public void A_first_sign_in_given_up_for_want_of_a_code_takes_its_warning_with_it() =>
        Journey.OnBareStage(game =>
        {
            var network = game.Profile.EnsureBackend().Network;
            network.Answer(SignIn, 500, times: Forever);
            game.Launch();
            game.WaitFor(NoInternet, seconds: 10);

            // Set only once the warning stands, so that a later try, which needs a new code, gets
            // none and the sign-in is given up.
            ServiceSettings.Current.SignInFails = true;

            // The path still answers 500 and nothing is pressed: giving up the sign-in must by
            // itself lead to the menu and take the warning away. The long wait covers the pause
            // before the try that finds no code.
            game.WaitForMenu(seconds: 35);
            Assert.False(game.Sees(NoInternet));
            Assert.Single(game.Server.Running.AccountIds);
        });

    // A refusal to serve ends each try at once; a server that is away leaves each try to fail on its own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_the_tutorial_that_the_server_fails_is_sent_ever_more_seldom_until_it_is_taken(
        bool serverAnswers500
    ) =>
        Journey.Online(game =>
        {
            string path = PlayerRoutes.TutorialStagePassed.Path;
            if (serverAnswers500)
                game.Network.Answer(path, 500, times: Forever);
            else
                game.Server.Stop();
            PlayerNetController.Instance.player!.Stage = TutorialStage.Created;

            PlayerNetController.Instance.PassTutorial();

            // Each failure also reloads the inventory, which must keep to the same pace.
            Func<(int Sent, int Reloads)> count = () => (game.Network.Requests(path).Count, FullLoads(game.Network));
            game.Wait(60);
            // Both numbers are taken over the same minute, which InTheSecondMinute, with its
            // single count, cannot do.
            var before = count();
            game.Wait(60);
            var (sent, reloads) = (count().Sent - before.Sent, count().Reloads - before.Reloads);
            // The message must still be sent at least once a minute or it would be lost. Reloads
            // have no lower limit, since only their excess would harm.
            Assert.True(
                sent is >= 1 and <= MostInAMinute && reloads <= MostInAMinute,
                $"{sent} sent and {reloads} reloads a minute"
            );
            // The two cases need different cures: Calm lifts the 500, and Start brings back the
            // server that was stopped.
            game.Network.Calm();
            if (!game.Server.IsRunning)
                game.Server.Start();
            // Nobody presses anything, so the wait has to outlast the pause that was running when
            // the server recovered.
            game.WaitFor(() => !TutorialControllerMenu.IsFinishingTutorialOnServer, seconds: 31);
        });

    [Fact]
    public void A_status_asked_for_anew_goes_at_once_although_the_last_ones_failed() =>
        Journey.Online(game =>
        {
            string path = PlayerRoutes.ServerInfo.Path;
            Func<int> asked = () => game.Network.Requests(path).Count;
            // Four failures and no more, so the fifth request is the first that can succeed.
            game.Network.Answer(path, 500, times: 4);
            PlayerNetController.Instance.GetServerInfo();
            game.WaitFor(() => asked() == 4, seconds: 30);
            // The count shows only that the fourth request went out. This gives its reply time to
            // arrive and the longer pause time to begin.
            game.Wait(0.5);

            // The fourth failure put the next try off by seconds; a resume asks for the status afresh.
            game.Minimise(TimeSpan.FromSeconds(1));
            // Had the old pause still held, the count would stay at 4 for this half second.
            game.WaitFor(() => asked() == 5, seconds: 0.5);
        });

    [Fact]
    public void Maintenance_that_overruns_its_own_end_is_asked_about_ever_more_seldom() =>
        Journey.Online(game =>
        {
            const string Overrun = """{"Status":3,"MaintenanceTimer":0,"ClientVersion":"_undefined_"}""";
            string path = PlayerRoutes.ServerInfo.Path;
            // A readable reply with status 200, and so no failure: maintenance with no time left
            // has to be paced as well, or the game would ask again at once each time.
            game.Network.Answer(path, 200, Overrun, Forever);
            game.Minimise(TimeSpan.FromSeconds(5));
            game.WaitFor("panel_maintenance");

            int inTheSecondMinute = InTheSecondMinute(game, () => game.Network.Requests(path).Count);
            Assert.InRange(inTheSecondMinute, 1, MostInAMinute);
            game.Network.Calm();
            // The menu has to return without a press, at the next status that the game asks for in
            // its own time.
            game.WaitForMenu(seconds: 31);
        });

    /// <summary>
    /// The requests made between 60 and 120 s after the call. With 14 by the first reading and 22
    /// by the second, the result is 8.
    /// </summary>
    static int InTheSecondMinute(Game game, Func<int> count)
    {
        game.Wait(60);
        int before = count();
        game.Wait(60);
        return count() - before;
    }

    /// <summary>Whether the player was told within 10 s, and how many requests the second minute of the fault cost.</summary>
    static (bool Told, int InTheSecondMinute) Endure(Game game, Func<int> count)
    {
        // Ten and fifty seconds make up the first minute, so the count covers the second one
        // exactly. The popup is looked for only at the tenth second: one that had come and gone by
        // then counts as not told.
        game.Wait(10);
        bool told = game.Sees(NoInternet);
        game.Wait(50);
        int before = count();
        game.Wait(60);
        return (told, count() - before);
    }

    /// <summary>The popup of the gold that was bought goes before the notice, which then shows.</summary>
    static void CloseWhatWentFirst(Game game)
    {
        // Escape is meant for the purchase's popup, so one has to be open. The retry button shows
        // only after it has gone, hence the wait before the caller may press.
        Assert.NotNull(UIPopup.Current);
        game.Strike(Key.Escape);
        game.WaitFor("UINoInternetPopup/btn_retry");
    }

    /// <summary>
    /// Asking the proxy for the root also finds the operations beneath it, whose paths go on beyond
    /// the root. Only requests that end with it are loads of the whole inventory.
    /// </summary>
    static int FullLoads(FaultyProxy network) =>
        network.Requests(FullInventory).Count(request => request.Path.EndsWith(FullInventory));
}
