/*
 * Runs online fights against a test server and checks that both sides end up on the same board. In
 * the first test two complete games play on two threads, and a barrier shared through PlayOneSide
 * keeps their frames level. The others drive one game on the test's own thread, against a bare
 * client that acts only when told to. Where a test needs a fault, it sets it on the game's network
 * before the request that should meet it, then lets frames run and looks at screens, request
 * counts or board signatures.
 */
using Velmora.Client;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Journeys.FightSteps;

namespace Velmora.Journeys;

/// <summary>Fights between two players.</summary>
public sealed class DuelTests
{
    [Fact]
    public async Task Two_games_find_each_other_stay_in_step_and_share_one_win_and_one_loss()
    {
        using TestServer server = new();
        using Barrier frames = new(2);
        // One map per side, from turn number to board signature. A side's thread writes only its
        // own map, and they are compared after both tasks have ended. The sorting also lets
        // PlayOneSide take the last value as the latest turn.
        SortedDictionary<int, string>[] signatures =
        [
            [],
            [],
        ];

        // Both sides must be running at once, as either blocks at the barrier until the other
        // arrives. LongRunning asks for threads of their own, so that this blocking does not tie
        // up the pool.
        var outcomes = await Task.WhenAll(
            signatures.Select(own =>
                Task.Factory.StartNew(() => PlayOneSide(server, frames, own), TaskCreationOptions.LongRunning)
            )
        );

        // Which side wins is not fixed, so the outcomes are sorted before they are compared.
        Assert.Equal(["lose 40", "win 90"], outcomes.Order());
        // Two empty maps would be equal as well, so at least six recorded turns are demanded
        // first.
        Assert.True(signatures[0].Count > 5);
        Assert.Equal(signatures[0], signatures[1]);
    }

    [Fact]
    public void A_friend_who_is_slow_to_press_Battle_is_waited_for_and_the_estimate_says_so() =>
        Journey.Online(game =>
        {
            var friend = game.NewBareClient();
            Await(() => friend.Ask(PlayerRoutes.Ping)).Ok();

            game.Press("btn_battle");
            game.WaitFor("lbl_etr");
            Assert.Matches(@"1\d sec", game.Read("lbl_etr"));
            // The friend has pinged but not searched, so the game is still alone in its search
            // here. That no bot was requested by the end shows that these 15 seconds did not turn
            // it into a bot fight.
            game.Wait(15);
            Await(() => friend.Ask(FightRoutes.Search, 5)).Ok();

            game.WaitForScreen(Screens.scrIngame, seconds: 5);
            Assert.Empty(game.Network.Requests(FightRoutes.Bot.Path));
        });

    [Fact]
    public void A_status_that_the_news_of_the_match_has_overtaken_does_not_hold_the_battle_up() =>
        Journey.Online(game =>
        {
            var friend = game.NewBareClient();
            Await(() => friend.Ask(PlayerRoutes.Ping)).Ok();
            game.Press("btn_battle");
            game.WaitFor(() => game.Network.Requests(FightRoutes.Search.Path).Count == 1);
            game.Network.Delay = TimeSpan.FromSeconds(0.5);
            game.Network.Next(Fault.DelayReply, FightRoutes.Status.Path);
            game.WaitFor(() => game.Network.Held == 1);

            // The status reply is still held while the friend's search makes the match, so it
            // tells of a time before the match when it finally arrives.
            Await(() => friend.Ask(FightRoutes.Search, 5)).Ok();

            game.WaitForScreen(Screens.scrIngame, seconds: 5);
        });

    [Fact]
    public void An_echo_and_the_answer_to_it_arrive_in_one_frame_and_each_plays_its_own_move() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            game.Network.Next(Fault.DelayRequest, FightRoutes.Turn.Path);
            game.Move();

            // The server's clock lets the turn through, while the game runs no frame.
            game.Server.AdvanceTo(game.Server.Now + game.Network.Delay);
            Await(rival.HearTurn);
            Await(rival.PlayTurn);

            game.AssertCatchesUpWith(rival);
            game.AssertNeverResynchronised();
        });

    [Fact]
    public void A_turn_that_is_posted_twice_is_played_once() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            game.Network.Next(Fault.DropReply, FightRoutes.Turn.Path);
            game.Move();
            Await(rival.HearTurn);
            Await(rival.PlayTurn);

            // The spinner has to be seen first, or its absence at the end would prove nothing.
            game.WaitFor(UIScreenIngame.Instance.spinner);
            game.AssertCatchesUpWith(rival);

            Assert.Equal(2, game.Network.Requests(FightRoutes.Turn.Path).Count);
            // One move from each side brings the server to turn 3, so the repeated post has not
            // counted as a further turn.
            Assert.Equal(3, Await(rival.Status).Fight!.TurnNo);
            Assert.False(UIScreenIngame.Instance.spinner.Active);
            game.AssertNeverResynchronised();
        });

    [Fact]
    public void A_turn_whose_every_try_fails_is_sent_again_after_a_check() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            game.Network.Answer(FightRoutes.Turn.Path, 502, times: 5);

            game.Move();
            // The retries wait 1, 2, 4 and 8 s, and the check after them 16 s more: well within the turn.
            game.WaitFor(() => Battle.TurnNumber == 1, 40);

            // Five refused posts and the one after the check make six, while the whole series logs
            // a single error event.
            Assert.Equal((6, 1), (game.Network.Requests(FightRoutes.Turn.Path).Count, game.Count("mp_error_net")));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_both_let_a_turn_expire_the_second_wins(bool movesFirst) =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: movesFirst));

            // Neither side moves: the rival is never told to, and the test never calls Move. The
            // limit has to cover both expiring turns.
            game.WaitFor(movesFirst ? "panel_gameover_lose" : "panel_gameover_win", seconds: 130);

            game.WaitForScreen(movesFirst ? Screens.scrLose : Screens.scrWin);
            game.AssertNeverResynchronised();
        });

    [Fact]
    public void The_turn_clock_shows_only_the_last_twenty_seconds_and_sounds_once_as_it_comes() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            game.WaitForScreen(Screens.scrIngame);
            // How far the tick has played; a fresh start plays it from the beginning again.
            float? Heard() =>
                game
                    .Host.Stage.Root.Below<Sound>()
                    .Where(sound => sound.Clip == SfxController.turnTimeClip && sound.Playing)
                    .Min(sound => (float?)sound.Progress);

            var (starts, appeared) = (0, false);
            float? heard = null;
            for (bool wasSeen = false; Battle.RemainingSecondsInTurn > 15; game.Step())
            {
                // The cast cuts off the fraction, so 20.9 seconds left counts as 20 and the panel
                // must already show.
                int seconds = (int)Battle.RemainingSecondsInTurn;
                bool isSeen = game.Sees("panel_timer");
                Assert.Equal(seconds <= 20, isSeen);
                Assert.Equal(isSeen ? $"{seconds}" : null, isSeen ? game.Read("lbl_turn_timer") : null);

                var now = Heard();
                // A start is silence turning into sound, or progress falling back: null to 0.1
                // counts, 0.1 to 0.2 does not, 0.3 to 0.0 counts again.
                starts += now is { } progress && (heard is null || progress < heard) ? 1 : 0;
                appeared |= isSeen && !wasSeen && now is not null;
                (heard, wasSeen) = (now, isSeen);
            }
            Assert.Equal((1, true), (starts, appeared));
        });

    [Fact]
    public void A_sticker_waits_for_the_running_request_and_a_newer_one_replaces_it() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: true));
            var stickers = game.InventoryOnServer().Emotions.Deck.Values.ToList();
            game.Network.Delay = TimeSpan.FromSeconds(1);
            game.Network.Next(Fault.DelayRequest, FightRoutes.Turn.Path);
            game.Move();

            // No frame runs between these two calls, and the turn's request is still held, so the
            // second sticker finds the first one waiting.
            Battle.mpController.SendEmotionToServer(stickers[0]);
            Battle.mpController.SendEmotionToServer(stickers[1]);
            game.Wait(3);

            Await(rival.HearTurn);
            Assert.Equal($"{{\"Id\":{stickers[1].Id}}}", Await(rival.NextEvent)!.Value.Data);
            Assert.Single(game.Network.Requests(FightRoutes.Emotion.Path));
        });

    /// <summary>Both games run frame by frame together, or one's turn would expire on the other's clock.</summary>
    static string PlayOneSide(TestServer server, Barrier frames, SortedDictionary<int, string> signatures)
    {
        using var profile = server.NewProfile();
        string outcome = "";
        try
        {
            Journey.OnBareStage(
                profile,
                game =>
                {
                    // Hooked up before booting, so that the two games are level from the start and
                    // not only once they fight.
                    game.TimePassing += _ => frames.SignalAndWait();
                    game.BootOnline();
                    game.StartFight(search: () => game.Press("btn_battle"));
                    game.TimePassing += _ =>
                    {
                        // Only the first frame that sees a new turn number records the board;
                        // later frames of that turn leave it alone.
                        if (
                            Battle is { IsGameStarted: true, onlineGame: true }
                            && !signatures.ContainsKey(Battle.TurnNumber)
                        )
                            signatures[Battle.TurnNumber] = Battle.game.GetSignature();
                    };
                    game.FinishFight();

                    game.AssertNeverResynchronised();
                    Assert.Empty(game.Network.Requests(FightRoutes.Bot.Path));
                    outcome = $"{UIController.Instance.Screen} {game.InventoryOnServer().Battle.Rating}";
                    Assert.Equal(signatures.Values.Last(), EndOfReplay(game));
                }
            );
        }
        finally
        {
            // Without this, a side that has finished or failed would leave the other waiting at
            // the barrier for ever.
            frames.RemoveParticipant();
        }
        return outcome;
    }

    /// <summary>
    /// Plays the server's record of the fight through the bare rules, with no game around them, and
    /// returns the final board's signature for comparison with what the player saw last.
    /// </summary>
    static string EndOfReplay(Game game)
    {
        BareClient me = new(new(), game.Server.Running.Address)
        {
            Info = new() { UID = ServerConnection.Instance.UID },
        };
        var record = Assert.Single(WireJson.Read<FightLogRecordsList>(Await(() => me.Ask(PlayerRoutes.FightLog)).Text));
        var reply = Await(() => me.Ask(PlayerRoutes.FightReplay, record.Id));
        // The body holds two parts back to back: with a split of 300, bytes 0 to 299 are the
        // replay's JSON and the rest is its starting context.
        int split = reply.Number(InventoryHeaders.SplitPoint)!.Value;
        var replay = WireJson.Read<FightLogReplay>((reply with { Body = reply.Body[..split] }).Text);
        replay.Context = reply.Body[split..];

        Gameplay rules = new();
        // The starting context must be in place before the first turn, since the moves are
        // replayed on top of it in their recorded order.
        replay.StartContext(rules).ApplyToGame();
        replay.Turns.ForEach(turn => rules.DoTurn(turn.PlayerInput.Move));
        return rules.GetSignature();
    }
}
