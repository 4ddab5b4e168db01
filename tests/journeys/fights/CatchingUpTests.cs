/*
 * Breaks a running fight on purpose, by cutting the stream, minimising or ending the game,
 * stopping the server or spoiling its stored data, and checks that the fight is caught up with,
 * finished or called off. The opponent is either the bot, reached through StartFight, or a rival
 * client that the test moves by hand through Await. Ratings tell how a fight was settled: 90 for a
 * win paid once, 60 for a fight called off. Stored data is changed only between a server's Stop
 * and its next Start.
 */
using Microsoft.Data.Sqlite;
using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.FightSteps;

namespace Velmora.Journeys;

/// <summary>Fights in which the stream, the game or the server gives out.</summary>
public sealed class CatchingUpTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void One_missed_turn_is_shown_and_two_are_skipped(int missed, int rebuilds) =>
        Journey.Online(game =>
        {
            // The side decides who moves first. For one missed turn the rival opens; for two the
            // player opens and the rival answers, both after the cut.
            using var rival = game.FightRival(new(IsBottom: missed == 2));
            game.CutStream();
            if (missed == 2)
            {
                game.Move();
                // The rival has to receive the player's turn before it can answer it.
                Await(rival.HearTurn);
            }
            Await(rival.PlayTurn);
            game.Network.Calm();

            game.AssertCatchesUpWith(rival);
            // Both cases count one desync, but only the gap of two turns makes the client rebuild
            // the fight.
            Assert.Equal((1, rebuilds), (game.Count("mp_desync"), game.Count("mp_respawn")));
            game.Move();
            // A valid turn on the rival's side shows that both hold the same position again.
            Assert.True(Await(rival.HearTurn).IsValid);
        });

    [Fact]
    public void A_fight_is_won_without_any_stream_its_last_turn_included() =>
        Journey.Online(game =>
        {
            game.StartFight(new(OwnHP: 999, OpponentHP: 1, IsBottom: true));
            // The stream is not restored in this test, so the turns and the result have to reach
            // the client by other means.
            game.CutStream();

            game.FinishFight();

            Assert.Same(Screens.scrWin, UIController.Instance.Screen);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_that_expired_unheard_or_behind_a_minimised_window_reaches_its_result(bool isMinimised) =>
        Journey.Online(game =>
        {
            // The rival has the first turn and never plays it, so the fight expires in the
            // player's favour.
            using var rival = game.FightRival(new(IsBottom: false));
            if (isMinimised)
            {
                // The first minimise is short and the second far outlasts the fight, so the client
                // returns once early and once long after.
                game.Minimise(TimeSpan.FromMinutes(1));
                game.Minimise(TimeSpan.FromHours(1));
            }
            else
                game.CutStream();

            game.WaitForScreen(Screens.scrWin, seconds: 150);
        });

    [Fact]
    public void Back_from_a_minimise_in_a_fight_the_player_sees_at_once_what_is_left_of_the_turn() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: false));
            game.Wait(1);
            Assert.False(game.Sees("lbl_turn_timer"), "the clock shows with most of the turn still to come");

            game.Minimise(TimeSpan.FromSeconds(17));
            // The cast drops the fraction, so 41.9 becomes 41, the whole number that the label
            // must show.
            int left = (int)Battle.RemainingSecondsInTurn;
            // About 18 seconds have gone by, one of waiting and 17 minimised, so the time away has
            // to be counted against the turn.
            Assert.InRange(left, 30, 45);
            Assert.True(game.Sees("lbl_turn_timer"), "the clock does not show on return");
            Assert.Equal($"{left}", game.Read("lbl_turn_timer"));

            // Then it gives way again until the turn runs short.
            game.Wait(5);
            Assert.False(game.Sees("lbl_turn_timer"));
        });

    [Theory]
    [InlineData(true)] // the game's own server, which ends with it
    [InlineData(false)]
    public void A_game_that_is_started_again_returns_to_its_fight(bool serverEndsWithGame)
    {
        using Profile profile = new();
        // The profile is created outside both runs, so the second game starts with the account and
        // server of the first.
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline();
                game.StartFight(new(OwnHP: 999, OpponentHP: 15, IsBottom: false));
                // The bot opens because the player is not at the bottom, so this move is at least
                // turn 2. The run then ends with the fight still open.
                game.Move();
            }
        );
        if (serverEndsWithGame)
        {
            profile.Backend!.Stop();
            profile.Backend.Start();
        }

        Journey.Play(
            profile,
            game =>
            {
                // Nothing is pressed here: the game has to find its way back into the fight by
                // itself.
                game.WaitForScreen(Screens.scrIngame);
                // The turn count shows that the old fight was resumed and not begun afresh, and
                // the flipped view that the player kept the upper side.
                Assert.True(Battle.TurnNumber >= 2 && GameView.Instance.IsFlipped);
                game.FinishFight();

                Assert.Same(Screens.scrWin, UIController.Instance.Screen);
                Assert.Single(game.Network.Requests(FightRoutes.Bot.Path));
                Assert.Equal(90, game.InventoryOnServer().Battle.Rating);
            }
        );
    }

    [Fact]
    public void A_fight_whose_server_stops_in_mid_turn_is_taken_up_and_won_once() =>
        Journey.Online(game =>
        {
            game.StartFight(new(OwnHP: 999, OpponentHP: 15, IsBottom: true));
            game.Move();
            game.Server.Stop();
            // The server stays away for ten seconds, so the client has to keep trying while
            // nothing answers.
            game.Wait(10);
            game.Server.Start();

            game.FinishFight();

            Assert.Same(Screens.scrWin, UIController.Instance.Screen);
            // The rating of 90 is one win on top of 60, so the restart neither lost the prize nor
            // paid it twice.
            Assert.Equal(90, game.InventoryOnServer().Battle.Rating);
            Assert.Single(game.Network.Requests(FightRoutes.Bot.Path));
        });

    [Fact]
    public void A_fight_that_cannot_be_taken_up_is_called_off_at_no_cost_and_the_player_is_told_so() =>
        Journey.Online(game =>
        {
            game.StartFight(new(IsBottom: true));
            game.Move();
            game.Server.Stop();
            Damage(game.Server);
            // The error is announced before Start, so that it is already expected when the server
            // comes upon the spoilt fight.
            game.ExpectError("is damaged, and is called off");
            game.Server.Start();

            game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.FightCalledOff)), seconds: 10);
            game.WaitForScreen(Screens.scrMain, seconds: 1);
            // Neither the 30 of a win nor the 20 of a defeat has touched the 60.
            Assert.Equal(60, game.InventoryOnServer().Battle.Rating);
        });

    [Fact]
    public void A_fight_left_unheard_that_cannot_be_taken_up_is_told_as_called_off_once_the_server_is_back() =>
        Journey.Online(game =>
        {
            game.StartFight(new(IsBottom: true));
            game.Move();
            game.Server.Stop();
            Damage(game.Server);
            // Neither side is heard for two whole turns, and the player is on the menu.
            game.WaitForScreen(Screens.scrMain, 200);
            // The message on the menu is closed first, so that the later text comes from the
            // server's return.
            game.Press("OK");
            game.ExpectError("is damaged, and is called off");
            game.Server.Start();

            // No fight is on screen any more, so the news has to reach a player who is merely on
            // the menu.
            game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.FightCalledOff)), seconds: 30);
            Assert.Equal(60, game.InventoryOnServer().Battle.Rating);
        });

    [Fact]
    public void A_game_started_again_on_a_fight_that_cannot_be_taken_up_says_that_it_was_called_off()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline();
                game.StartFight(new(IsBottom: true));
                game.Move();
            }
        );
        // The game's own server ended with it.
        profile.Backend!.Stop();
        // The change has to fall between Stop and Start, so that the new server reads the spoilt
        // fight from the file.
        Damage(profile.Backend);
        profile.Backend.Start();

        Journey.Play(
            profile,
            game =>
            {
                game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.FightCalledOff)), seconds: 10);
                Assert.Same(Screens.scrMain, UIController.Instance.Screen);
                Assert.Equal(60, game.InventoryOnServer().Battle.Rating);
                game.Press(Texts.PppError.Ok);
                // A new search must lead into a fight, which shows that the one called off no
                // longer holds the player.
                game.Press("btn_battle");
                game.WaitForScreen(Screens.scrIngame);
            }
        );
    }

    /// <summary>Spoils the stored fight, while no server runs.</summary>
    [Fact]
    public void A_fight_that_the_server_cannot_pay_is_called_off_at_no_cost_and_the_player_is_told_so() =>
        Journey.Online(game =>
        {
            // One hit is enough to win, so the next move brings the fight to the payment that has
            // to fail.
            game.StartFight(new(OwnHP: 999, OpponentHP: 1, IsBottom: true));
            game.Server.Stop();
            // A challenge that the tables do not know: the fight runs on, and its end cannot be paid.
            Damage(game.Server, "UPDATE live_fights SET challenge = 999999");
            game.Server.Start();
            // The restart itself succeeds here, and the error is due only when the fight ends, so
            // it is announced after Start.
            game.ExpectError("A fight is lost in turn");

            game.FinishFight();

            game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.FightCalledOff)), seconds: 10);
            // The player must see the message about the fight and not the internal text about a
            // missing prize.
            Assert.DoesNotContain(game.Texts, text => text.Contains("No last fight prize", StringComparison.Ordinal));
            game.Press(Texts.PppError.Ok);
            game.WaitForScreen(Screens.scrMain);
            Assert.Equal(60, game.InventoryOnServer().Battle.Rating);
        });

    /// <summary>
    /// Runs one SQL statement on the server's database file. The default leaves the list of turns
    /// without its closing bracket, so that it cannot be read as JSON. Call it only while the
    /// server is stopped.
    /// </summary>
    static void Damage(TestServer server, string change = "UPDATE live_fights SET turns = '[1,2'")
    {
        using SqliteConnection data = new($"Data Source={server.DataFolder}/server.db;Pooling=false");
        // Without pooling the file is released when the connection is disposed, before the server
        // starts again.
        data.Open();
        using var damage = data.CreateCommand();
        damage.CommandText = change;
        // The statement has no WHERE clause, so a result of 1 proves that exactly one fight was
        // stored and that it was changed.
        Assert.Equal(1, damage.ExecuteNonQuery());
    }

    [Fact]
    public void Both_players_of_a_fight_whose_server_restarted_play_on_in_step() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            game.Move();
            game.Server.Stop();
            game.Wait(5);
            game.Server.Start();
            // The rival's client still points at the stopped server, so it gets the new address
            // first and then logs in under the same player id.
            rival.Client.Server = game.Server.Running.Address;
            Await(() => rival.Client.LogIn(rival.Client.Info.PlayerId));
            Await(async () =>
            {
                // The order matters: the stream is opened again, then the missed state is fetched,
                // and only then can the rival play turn 2.
                await rival.Reconnect();
                await rival.CatchUp();
                return await rival.PlayTurn();
            });

            game.AssertCatchesUpWith(rival);
            game.Move();
            // Turn 1 was the player's before the restart and turn 2 the rival's after it, so this
            // one must be number 3.
            Assert.True(Await(rival.HearTurn) is { IsValid: true, MadeTurnNo: 3 });
            Assert.Equal(0, rival.Desyncs);
        });

    [Fact]
    public void A_turn_that_meets_maintenance_is_not_retried_and_ends_the_battle() =>
        Journey.Online(game =>
        {
            game.StartFight(new(IsBottom: true));
            game.Network.Answer(
                FightRoutes.Turn.Path,
                WireStatus.Maintenance,
                WireJson.Write(new ServerInfo { Status = ServerStatus.Maintenance })
            );

            game.Move();

            // Both must be false directly after the move, without any waiting.
            Assert.False(Battle.IsGameStarted || Battle.mpController.isInitialized);
            // This second gives a retry the time to appear in the count below.
            game.Wait(1);
            Assert.Single(game.Network.Requests(FightRoutes.Turn.Path));
        });

    [Fact]
    public void A_reply_that_comes_after_leaving_starts_no_battle() =>
        Journey.Online(game =>
        {
            game.Network.Delay = TimeSpan.FromSeconds(2);
            game.Network.Next(Fault.DelayReply, FightRoutes.Ongoing.Path);
            Battle.FindMatch();
            // A held reply means that the server has answered and the client does not know it yet,
            // which is the moment to leave.
            game.WaitFor(() => game.Network.Held == 1, 30);

            Battle.LeaveGame();
            // Five seconds outlast the delay of two, so the late reply does arrive before the
            // checks.
            game.Wait(5);

            Assert.False(Battle.IsGameStarted);
            Assert.Same(Screens.scrMain, UIController.Instance.Screen);
        });

    [Fact]
    public void Whatever_comes_down_the_stream_the_fight_goes_on() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: false));
            // The bodies cover broken framing, missing values, turns out of order or with extreme
            // numbers, unknown events, and a single line of 3 << 20 = 3,145,728 characters that
            // never ends.
            string[] bodies =
            [
                "\0\u00ff\r\r:\nevent\ndata\nretry: x\nid: \0\n\n",
                Event(FightEvents.OpponentTurn, "{\"Input\":null}") + Event(FightEvents.TurnMade, "null"),
                Event(FightEvents.OpponentTurn, "{\"MadeTurnNo\":1,\"IsValid\":true,\"Input\":[1,255,255,254]}"),
                Event(FightEvents.TurnMade, "{\"MadeTurnNo\":2147483647,\"TurnSecondsRemain\":-2147483648}"),
                Event(FightEvents.Emotion, "{\"Id\":-5}") + Event(FightEvents.Cancelled, "x") + Event("other", "1"),
                "data: " + new string('x', 3 << 20),
            ];
            // Each stream that breaks at once waits longer for the next: 1, 2, 4 ... s. Together the pauses outlast a
            // turn, so both sides move half-way, and no turn runs out while the stream is being spoilt.
            foreach (string body in bodies[..4])
                Spoil(body);
            // The first four bodies fall into the rival's turn. This move and the player's answer
            // start a fresh turn for the last two.
            Await(rival.PlayTurn);
            game.AssertCatchesUpWith(rival);
            game.Move();
            Await(rival.HearTurn);
            foreach (string body in bodies[4..])
                Spoil(body);

            Await(rival.PlayTurn);
            game.AssertCatchesUpWith(rival);
            // No body may have led to a rebuild of the fight.
            Assert.Equal(0, game.Count("mp_respawn"));

            void Spoil(string body)
            {
                // Counted before the reopening, so that the wait at the end can tell new requests
                // from old ones.
                int opened = game.Network.Requests(FightRoutes.Events.Path).Count;
                game.Network.Answer(FightRoutes.Events.Path, 200, body);
                Battle.mpController.subscriptionManager.Reopen();
                game.Step();
                // The spoilt stream has to be read to its end before the next step counts on a
                // reconnect.
                game.WaitForOthers(() => !Battle.mpController.subscriptionManager.Stream!.IsOpen);
                // Two new requests are needed: the one that got the spoilt body, and the one the
                // client makes by itself afterwards. With 1 opened before, the wait ends at 3.
                game.WaitFor(() => game.Network.Requests(FightRoutes.Events.Path).Count > opened + 1, 35);
            }

            static string Event(string name, string data) => $"event: {name}\ndata: {data}\n\n";
        });
}
