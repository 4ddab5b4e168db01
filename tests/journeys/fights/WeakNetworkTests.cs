using Velmora.Client;
using Velmora.Engine;
using Velmora.Server;
using Velmora.Tools;
using static Velmora.Journeys.FightSteps;

namespace Velmora.Journeys;

/// <summary>Fights and searches over a network that fails for minutes: they back off, say so, and can be left.</summary>
public sealed class WeakNetworkTests
{
    /// <summary>Of any one kind of request that the fight sends by itself, once a fault has lasted a minute.</summary>
    const int MostInAMinute = 12;

    /// <summary>The fight's banner, or the same one of the connection's pings.</summary>
    const string WeakConnection = "Weak connection";

    const string Unheard =
        "The fight could not be reached for two turns, so you are back in the menu. Once the game reaches the server again, it takes you back to the fight if it still goes on, and otherwise your trophies show how it ended.";

    static readonly Route[] OwnRequests =
    [
        FightRoutes.Status,
        FightRoutes.Ongoing,
        FightRoutes.Turn,
        FightRoutes.Events,
        FightRoutes.Cancel,
    ];

    [Theory]
    [InlineData("errors")]
    [InlineData("junk")]
    [InlineData("no server")]
    public void A_fight_under_a_lasting_fault_shows_it_backs_off_and_ends_by_its_own_clock(string fault) =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            Spoil(game, fault);
            game.Move();

            game.WaitFor(() => game.Sees(WeakConnection), 7);
            AssertBacksOff(game, "mp_error_net");

            // Neither side has been heard for two whole turns, which by the rules ends the fight.
            game.WaitForScreen(Screens.scrMain, 30);
            Assert.True(game.Sees(Unheard));
            Assert.False(Battle.IsGameStarted || Battle.mpController.isInitialized);
            Mend(game, fault);
            int statusesBefore = game.Network.Requests(FightRoutes.Status.Path).Count;
            game.Press("OK");
            game.WaitFor(() => !game.Sees(WeakConnection), 30);
            // What the words promise. Errors kept the player's turn from the server, whose clock has then ended the fight
            // as a win for the side whose turn it was; junk came back only after the turn had gone through, so the
            // fight goes on there. Whether a restarted server still holds it is up to the server.
            game.WaitFor(
                () =>
                    Battle.IsGameStarted
                    || game.Network.Requests(FightRoutes.Status.Path).Count > statusesBefore
                        && !Battle.mpController.isInitialized
                        && !MetaController.Instance.invLoader.NeedsUpdate,
                90,
                "the fight, or its end"
            );
            if (Battle.IsGameStarted)
                Assert.NotEqual("errors", fault);
            else
            {
                Assert.NotEqual("junk", fault);
                Assert.Null(game.DifferenceFromServer());
                if (fault == "errors")
                    Assert.Contains(MetaController.Instance.inventory.BattleRating, (int[])[40, 90]);
            }
        });

    [Fact]
    public void A_fight_comes_back_in_step_soon_after_half_a_minute_of_errors() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: false));
            Spoil(game, "errors");
            Await(rival.PlayTurn);
            game.Wait(30);

            game.Network.Calm();

            game.AssertCatchesUpWith(rival);
            Assert.False(game.Sees(WeakConnection));
            game.Move();
            Assert.True(Await(rival.HearTurn).IsValid);
        });

    [Fact]
    public void A_connection_that_comes_back_during_a_fight_is_marked_in_the_fights_log() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            game.Network.Answer(PlayerRoutes.Ping.Path, 500, "", int.MaxValue);
            game.WaitFor(() => !PingController.Instance.HasConnection, 10);

            game.Network.Calm();
            game.WaitFor(() => PingController.Instance.HasConnection, 10);

            Assert.True(Battle.mpController.isInitialized);
            var lines = game.Logged.Select(entry => entry.Message).ToList();
            int restored = lines.IndexOf("[Ping] connectionRestored");
            Assert.InRange(restored, 0, lines.Count);
            Assert.Contains("[Multiplayer] OnConnectionRestored", lines.Skip(restored));
        });

    [Fact]
    public void A_search_while_the_server_is_down_backs_off_shows_it_and_Escape_leaves_it() =>
        Journey.Online(game =>
        {
            Battle.FindMatch();
            game.WaitFor(() => game.Network.Requests(FightRoutes.Search.Path).Count == 1);
            game.Server.Stop();

            game.WaitFor(() => game.Sees(WeakConnection), 10);
            AssertBacksOff(game);

            game.Strike(Key.Escape);
            game.Step(2);
            Assert.Same(Screens.scrMain, UIController.Instance.Screen);
            game.Server.Start();
            game.WaitFor(() => !Battle.mpController.isInitialized, 60);
            Assert.Same(Screens.scrMain, UIController.Instance.Screen);
        });

    [Fact]
    public void Cancel_leaves_a_search_at_once_and_reaches_the_server_once_it_answers() =>
        Journey.Online(game =>
        {
            Battle.FindMatch();
            game.WaitFor(() => game.Network.Requests(FightRoutes.Search.Path).Count == 1);
            game.Network.Answer(FightRoutes.Status.Path, 500);

            game.Press("btn_cancel");
            game.Step(2);
            Assert.Same(Screens.scrMain, UIController.Instance.Screen);

            game.WaitFor(() => !Battle.mpController.isInitialized, 30);
            Assert.Single(game.Network.Requests(FightRoutes.Cancel.Path));
            Assert.Same(Screens.scrMain, UIController.Instance.Screen);
            Assert.False(Battle.IsGameStarted);
        });

    [Fact]
    public void A_stream_that_goes_quiet_is_replaced_and_turns_then_arrive_in_time() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: false));
            int opened = game.Network.Requests(FightRoutes.Events.Path).Count;
            game.Network.Stall(FightRoutes.Events.Path);

            game.Wait(45);
            Assert.Equal(opened + 1, game.Network.Requests(FightRoutes.Events.Path).Count);
            Await(rival.PlayTurn);
            game.WaitFor(() => Battle.TurnNumber == rival.Game.turnNumber, 5);
            game.Move();

            Assert.True(Await(rival.HearTurn).IsValid);
            game.AssertNeverResynchronised();
        });

    [Fact]
    public void Maintenance_ends_a_search_that_was_taken_up_outside_a_battle() =>
        Journey.Online(game =>
        {
            Battle.FindMatch();
            game.WaitFor(() => game.Network.Requests(FightRoutes.Search.Path).Count == 1);
            // As at a start of the game, which takes up the search that its last run left.
            UIController.Instance.ChangeScreen(Screens.scrMain);
            Battle.mpController.TryConnectToLastMatch();
            game.Wait(3);

            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, TimeSpan.FromMinutes(1));
            game.WaitFor("panel_maintenance");
            int asked = game.Network.Requests(FightRoutes.Status.Path).Count;
            game.Wait(20);

            Assert.False(Battle.mpController.isInitialized);
            Assert.InRange(game.Network.Requests(FightRoutes.Status.Path).Count - asked, 0, 1);
        });

    static void Spoil(Game game, string fault)
    {
        switch (fault)
        {
            case "errors":
                game.Network.Answer("/fight", 500, times: int.MaxValue);
                break;
            case "junk":
                game.ExpectError("Unreadable reply");
                game.Network.Next(Fault.CorruptReply, "/fight", int.MaxValue);
                break;
            default:
                game.Server.Stop();
                return;
        }
        // The stream that is open has to meet the fault too.
        game.Network.CutAll();
    }

    static void Mend(Game game, string fault)
    {
        game.Network.Calm();
        if (fault == "no server")
            game.Server.Start();
    }

    /// <summary>Counts the requests of the second minute of a fault, each kind apart, and the events of one name.</summary>
    static void AssertBacksOff(Game game, string? analyticsEvent = null)
    {
        game.Wait(50);
        var before = Counts(game, analyticsEvent);
        game.Wait(60);
        var after = Counts(game, analyticsEvent);
        var perMinute = after.Zip(before, (late, early) => (late.Name, Count: late.Count - early.Count)).ToList();
        Assert.True(
            perMinute.All(kind => kind.Count <= MostInAMinute),
            string.Join(", ", perMinute.Select(kind => $"{kind.Name} {kind.Count}"))
        );
    }

    static List<(string Name, int Count)> Counts(Game game, string? analyticsEvent) =>
        [
            .. OwnRequests.Select(route => (route.Path, game.Network.Requests(route.Path).Count)),
            .. analyticsEvent is null ? [] : new[] { (analyticsEvent, game.Count(analyticsEvent)) },
        ];
}
