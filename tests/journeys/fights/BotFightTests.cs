/*
 * Drives the client through the search for an opponent, from the battle button to the result, and
 * checks it by screen, log lines, stored rating and the requests counted per route. Each test runs
 * inside a game handed over by Journey.Online, and acts either through the steps on that game or
 * straight on Battle and its mpController. Requests are counted over the whole test, so a count of
 * one also proves that nothing was sent twice.
 */
using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.FightSteps;

namespace Velmora.Journeys;

/// <summary>A lone player's search, and the fight against the bot that ends it.</summary>
public sealed class BotFightTests
{
    /// <summary>
    /// The expected ratings are measured from 60, the rating that a fight without effect leaves: a
    /// win adds 30 and gives 90, a defeat takes 20 and gives 40. The two cases also put the player
    /// on different sides of the board.
    /// </summary>
    [Theory]
    [InlineData(true, false, 90)]
    [InlineData(false, true, 40)]
    public void A_lone_player_gets_a_bot_and_the_result_of_the_fight(bool win, bool isBottom, int rating) =>
        Journey.Online(game =>
        {
            game.FightOnline(win, () => game.Press("btn_battle"), isBottom);

            Assert.Same(win ? Screens.scrWin : Screens.scrLose, UIController.Instance.Screen);
            Assert.Equal(rating, MetaController.Instance.inventory.BattleRating);
            // One search and one bot request show that neither was repeated on the way to the
            // result.
            Assert.Single(game.Network.Requests(FightRoutes.Search.Path));
            Assert.Single(game.Network.Requests(FightRoutes.Bot.Path));
            game.AssertNeverResynchronised();
        });

    [Fact]
    public void The_log_tells_the_search_the_turns_and_the_end_of_a_fight_against_a_bot() =>
        Journey.Online(game =>
        {
            game.FightOnline(win: true, () => game.Press("btn_battle"));

            // Each line is looked for after the one before it.
            string[] story =
            [
                "[Multiplayer] FindMatch",
                "[SubscriptionManager] OnSubscribed",
                "[Matchmaking] FindMatch",
                "min time 4 max time 6",
                "[NetworkManagerMP] Run: GET /mmuniversalstart/",
                "[Matchmaking] start for ",
                "[Matchmaking] StartFindBotMatch ",
                "[Matchmaking] FindBotMatch 1 Normal",
                "[Matchmaking] onMatchMakingDone",
                "[Multiplayer] onOngoingFightData Fight $1 ",
                "[GameplayManager] Simulating onCurrentFightContext",
                "[NetworkManagerMP] Run: POST /fight/turn",
                "Turn added MY turn# 1 turns in Q 1",
                "Turn removed MY turn# 1 turns in Q 0",
                "playTurn MY #1 ",
                "[GameplayManager] onFightTurn",
                "[GameplayManager] onOpponentTurn",
                "playTurn OPPONENT #2 ",
                "[Multiplayer] Exit False",
                "[SubscriptionManager] Unsubscribe",
            ];
            // A list is taken because the checks below work with positions as well as texts.
            var lines = game.Logged.Select(entry => entry.Message).ToList();
            int at = 0;
            foreach (string beginning in story)
            {
                // The search begins at the line matched last, that line included, so the
                // beginnings must turn up in the order given while other lines may stand between
                // them.
                at = lines.FindIndex(at, line => line.StartsWith(beginning));
                // A missing line gives -1, which must stop the test here, as FindIndex would throw
                // on it as the next start.
                Assert.True(at >= 0, $"The log does not go on with \"{beginning}\"");
            }
            // The bot steps in a second after the server's search has run out.
            int seconds = int.Parse(lines.First(line => line.StartsWith("[Matchmaking] start for "))[24..]);
            // The number is what follows the 24 characters of "[Matchmaking] start for ", and its
            // range is the one logged as "min time 4 max time 6".
            Assert.InRange(seconds, 4, 6);
            // With a search of 5 seconds, for example, the bot's start is logged with 6.
            Assert.Contains($"[Matchmaking] StartFindBotMatch {seconds + 1}", lines);
            int started = lines.IndexOf($"[Matchmaking] StartFindBotMatch {seconds + 1}");
            // The stop must be the line directly before the start, so an earlier wait for a bot is
            // ended before a new one begins.
            Assert.Equal("[Matchmaking] StopFindBotMatch", lines[started - 1]);
            // Both the search and the bot were started.
            Assert.Equal(2, lines.Count(line => line == "[Matchmaking] onMatchMakingStarted"));
        });

    [Fact]
    public void A_fight_in_a_challenge_counts_for_the_run_and_not_for_the_rating()
    {
        const int Id = 1;
        Journey.Online(
            account => account.Challenge(Id, wins: 0, defeats: 0),
            game =>
            {
                // The name from the tables is the key under which the inventory keeps the
                // challenge.
                string label = Meta.OngoingBattleChallenge[Id].Name;
                // The search is a delegate, so the challenge is read from the server only when
                // FightOnline runs it.
                game.FightOnline(search: () =>
                    Battle.FindMatchChallenge(game.InventoryOnServer().BattleChallenges[label])
                );

                var inventory = game.InventoryOnServer();
                // Progression goes from the 0 wins set up above to 1, while the rating stays at
                // 60, where a rated win would have made it 90.
                Assert.Equal((1, 60), (inventory.BattleChallenges[label].Progression, inventory.Battle.Rating));
            }
        );
    }

    /// <summary>
    /// The cases are a cancel before any time has passed, one during a running search, and one
    /// during a search whose stream is lost.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void Cancel_returns_to_the_menu_and_leaves_no_search(int afterSeconds, bool isEventLost) =>
        Journey.Online(game =>
        {
            Battle.FindMatch();
            game.Wait(afterSeconds);
            if (isEventLost)
                game.CutStream();

            // No hand is quick enough to press the button before the stream is open, unless the network is slow.
            if (afterSeconds == 0)
                Battle.mpController.CancelMatchmaking();
            else
                game.Press("btn_cancel");
            game.Step();
            Assert.Same(Screens.scrMain, UIController.Instance.Screen);
            // The menu shows after a single step, but the controller may take longer to shut down,
            // and longer still when its stream is gone.
            game.WaitFor(() => !Battle.mpController.isInitialized, seconds: isEventLost ? 8 : 3);

            // Ten seconds outlast the longest wait for a bot, 6 + 1 seconds, so a bot still due
            // after the cancel would show up in the checks below.
            game.Wait(10);
            Assert.False(Battle.IsGameStarted);
            // A cancel at 0 seconds must send no cancel request, a later one exactly one.
            Assert.Equal(afterSeconds > 0 ? 1 : 0, game.Network.Requests(FightRoutes.Cancel.Path).Count);
            Assert.Empty(game.Network.Requests(FightRoutes.Bot.Path));
        });

    [Fact]
    public void A_request_that_waits_to_be_retried_is_forgotten_with_the_search() =>
        Journey.Online(game =>
        {
            game.Network.Answer(FightRoutes.Search.Path, 502);
            Battle.FindMatch();
            game.WaitFor(() => game.Network.Requests(FightRoutes.Search.Path).Count == 1);
            // The request has been sent at this point, and the steps let its 502 reply be handled
            // before the player leaves.
            game.Step(2);

            Battle.LeaveGame();
            game.Wait(3);

            // The count is still one after three seconds, so leaving also dropped the pending
            // retry.
            Assert.Single(game.Network.Requests(FightRoutes.Search.Path));
        });

    [Fact]
    public void A_developer_can_search_and_cancel_by_hand_and_pass_a_turn() =>
        Journey.Online(game =>
        {
            var fights = Battle.mpController;
            fights.TryConnectToLastMatch();
            game.WaitFor(() => !fights.isInitialized);
            fights.gameClient.MatchMakingStart(60);
            game.Wait(1);
            Battle.FindMatch();
            // An ordinary search lasts 4 to 6 seconds, so more than 50 remaining can only come
            // from the 60 passed to MatchMakingStart.
            game.WaitFor(() => fights.matchmakingManager.estimatedTimeRemaining > 50);
            fights.DevCancelMM();

            // The empty delegate starts no further search, so the fight has to come from the steps
            // above.
            game.StartFight(new(IsBottom: true), search: () => { });
            Assert.True(game.WaitForOwnTurn());
            fights.DevDoWrongTurn();

            game.WaitFor(() => Battle.TurnNumber == 1, 2);
            Assert.Single(game.Network.Requests(FightRoutes.Cancel.Path));
        });

    [Fact]
    public void A_search_gets_past_a_lapsed_login_and_a_stream_that_does_not_open() =>
        Journey.Online(game =>
        {
            // The server is restarted after the game has gone online, so the search starts with a
            // login from before the restart.
            game.Server.Stop();
            game.Server.Start();
            // Only the next request for the event stream is dropped, so a second attempt can open
            // it.
            game.Network.Next(Fault.DropRequest, FightRoutes.Events.Path);

            game.StartFight();

            string uid = ServerConnection.Instance.UID;
            // The player's UID must not appear anywhere in the log, the lines about the failed
            // requests included.
            Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(uid));
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_fight_is_won_and_paid_once_over_a_network_that_spoils_every_third_request(int seed) =>
        Journey.Online(game =>
        {
            game.AllowError("Unreadable reply");
            game.AllowError("[EventsLogger]");
            // Every kind of fault takes part except None, which spoils nothing, and
            // CorruptRequest.
            Fault[] faults = [.. Enum.GetValues<Fault>().Except([Fault.None, Fault.CorruptRequest])];
            game.Network.Shake(seed, share: 0.33, faults);

            // With 999 health against 20 the player outlasts the bot, so a failure points to the
            // network handling and not to the moves.
            game.StartFight(new(OwnHP: 999, OpponentHP: 20));
            // WaitForOwnTurn returns false when no further turn comes, which ends the loop.
            while (game.WaitForOwnTurn())
                game.Play(BattleDriver.BestMove());
            game.Network.Calm();

            game.WaitForScreen(Screens.scrWin);
            // A win paid twice would have moved the rating past 90.
            Assert.Equal(90, game.InventoryOnServer().Battle.Rating);
        });
}
