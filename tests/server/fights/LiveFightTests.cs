/*
 * Plays live fights between two test clients over a running server and checks that both sides and
 * the server agree on each turn, on the ratings and on what survives a restart. A fight goes round
 * in one cycle: the mover's Think makes input bytes, Post sends them, and HearTurn takes the
 * resulting turn from a side's event stream, after which that side's own engine can be compared
 * with the server by signature. Events queue up per stream, so a test has to read them in the
 * order they were sent. Time moves only by Clock.Advance, and Rejoin restarts the server on the
 * same data in mid-fight.
 */
using System.Runtime.CompilerServices;
using Velmora.GameEngineM3;

namespace Velmora.Server.Tests;

public sealed class LiveFightTests : ServerTest
{
    [Fact]
    public async Task Fights_between_random_decks_stay_in_step_and_move_the_ratings_once()
    {
        // One seeded generator serves the whole loop: its sequence repeats from run to run, while
        // the fights within a run still draw different numbers from it.
        Random random = new(1);
        for (int fight = 0; fight < 12; fight++)
        {
            using var duel = await NewDuel(account => BareDuel.DealRandomDeck(account, random));
            await duel.PlayOut();

            // A side whose engine strays from the server's turns counts a desync, so zero here
            // covers the whole fight. The pairs below are bottom's rating, then top's: 90 for the
            // winner, 40 for the loser, and 60 each when neither won.
            Assert.Equal(0, duel.Desyncs);
            (int, int) expected = duel.Bottom.Game.tankFight.Result switch
            {
                GameResultType.WinBottom => (90, 40),
                GameResultType.WinTop => (40, 90),
                _ => (60, 60),
            };
            Assert.Equal(expected, (await Rating(duel.Bottom), await Rating(duel.Top)));
        }
    }

    [Fact]
    public async Task Only_the_mover_s_input_for_the_present_turn_is_played_and_only_once()
    {
        using var duel = await NewDuel();
        var (bottom, top) = duel;
        // Turn 1 belongs to bottom, so these bytes are good only from that side and only until the
        // turn is made.
        byte[] input = bottom.Think();

        Assert.Equal("50:51", (await top.Post(input)).Text);
        // An empty body is a pass. It is refused here because top is not on the move; the same
        // request succeeds further down, once turn 2 is top's.
        Assert.Equal("50:51", (await top.Post([])).Text);
        // The same move with its first byte changed to 3 while turn 1 is being played. It gets the
        // code that a player out of turn gets, although the sender is the right one.
        Assert.Equal("50:51", (await bottom.Post([3, .. input[1..]])).Text);
        // Someone who is in no fight gets a different code from a player who is in one but may not
        // move.
        using var outsider = await BareFighter.Listen(await NewPlayer());
        Assert.Equal("20:21", (await outsider.Post(input)).Text);

        // Eight copies race for the same turn. One may win; the others must find the turn already
        // gone, or the fight would advance more than once.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => bottom.Post(input)));
        Assert.Single(replies, reply => reply.Status == 200);
        // Bottom's event is taken raw so that its JSON can be inspected, while top's goes through
        // HearTurn, which reads it as a turn.
        var (made, seen) = (await bottom.NextEvent(), await top.HearTurn());
        Assert.Equal(FightEvents.TurnMade, made!.Value.EventType);
        Assert.Contains($"\"Input\":[{string.Join(',', input)}]", made.Value.Data);
        // Seen from top: turn 1 was made by the other side, and turn 2 is now top's own.
        Assert.Equal((1, false, 2, true), (seen.MadeTurnNo, seen.IsMyMadeTurn, seen.TurnNo, seen.IsMyTurn));

        (await top.Post([])).Ok();
        // After top's pass it is bottom's turn again, turn 3, so this refusal comes from the input
        // being for turn 1 and not from who sent it.
        Assert.Equal("50:51", (await bottom.Post(input)).Text);
        Assert.Equal(3, (await top.Status()).Fight!.TurnNo);
    }

    [Fact]
    public async Task A_forged_path_reaches_the_opponent_as_a_pass()
    {
        using var duel = await NewDuel();
        // The bytes posted below are a real move followed by a repeat of its second byte and two
        // large values. The post itself is answered as a success; the judgement shows only in the
        // turn that is sent out.
        byte[] path = duel.Bottom.Think();

        (await duel.Bottom.Post([.. path, path[1], 255, 254])).Ok();

        var turn = await duel.Top.HearTurn();
        Assert.False(turn.IsValid);
        Assert.Empty(turn.Input);
        // The opponent's engine played the turn as a pass and must land on the server's signature,
        // which shows that the server also passed and did not play part of the path.
        Assert.Equal(turn.Signature, duel.Top.Game.GetSignature());
    }

    [Fact]
    public async Task The_second_to_let_a_turn_expire_wins_and_the_fight_shows_as_over_until_the_next_search()
    {
        using var duel = await NewDuel();
        var (bottom, top) = duel;
        // A turn lasts 60 seconds. One second before its end the reply's stamp reads Noon + 59 and
        // the deadline Noon + 60, so a client can work out the time left from the server's own
        // clock.
        Clock.Advance(TimeSpan.FromSeconds(59));
        var waiting = await top.Client.Ask(FightRoutes.Ongoing);
        Assert.Equal($"{Noon.ToUnixTimeSeconds() + 59}", waiting.Headers[FightRoutes.StampHeader].Single());
        Assert.Equal(Noon.ToUnixTimeSeconds() + 60, WireJson.Read<OngoingFightData>(waiting.Text).Fight!.NextTurn);

        Clock.Advance(TimeSpan.FromSeconds(1));
        // The first expiry only passes the turn on: it counts as a valid, empty turn and the fight
        // continues.
        Assert.True(await top.HearTurn() is { IsExpired: true, IsValid: true, IsFightOver: false, Input: [] });
        // Bottom's time ran out, so the turn is top's and a late move is refused like any other
        // out of turn.
        Assert.Equal("50:51", (await bottom.Post(bottom.Think())).Text);
        Clock.Advance(TimeSpan.FromSeconds(60));
        // Now top's own turn has expired too, and this second expiry ends the fight. Bottom, the
        // first to let one pass, is the loser: 40 against top's 90.
        Assert.True(await top.HearTurn() is { IsFightOver: true, IsMyMadeTurn: true });

        Assert.Equal((40, 90), (await Rating(bottom), await Rating(top)));
        Assert.Equal("60:61", (await bottom.Post([])).Text);
        // The two routes differ on purpose here: the status already lets the player go elsewhere,
        // while the ongoing-fight route reports FightOver until a new search clears it.
        Assert.Equal(FightStatus.Navigate, (await top.Status()).Status);
        Assert.Equal(OngoingFightStatus.FightOver, (await top.Ongoing()).Status);
        (await top.Client.Ask(FightRoutes.Search, 5)).Ok();
        Assert.Equal(OngoingFightStatus.None, (await top.Ongoing()).Status);
    }

    [Fact]
    public async Task A_fight_whose_server_stopped_after_a_turn_was_accepted_goes_on_from_it_and_is_settled_once()
    {
        using var duel = await NewDuel();
        // Both sides play the turn together, the mover sending it and the other hearing it, so
        // each pass of the loop advances the fight by one turn.
        for (int turn = 0; turn < 4; turn++)
            await Task.WhenAll(duel.Bottom.PlayTurn(), duel.Top.PlayTurn());
        var mover = duel.Bottom.IsMyTurn ? duel.Bottom : duel.Top;
        byte[] input = mover.Think();
        (await mover.Post(input)).Ok();

        // Nobody heard of that turn before the server went.
        await Rejoin(duel);
        // Rejoin leaves each side's engine where it was, after four turns, so the fifth is played
        // into it by hand. The server must then report turn 6, with the same signature as both
        // engines, or the accepted turn was lost.
        foreach (var side in (BareFighter[])[duel.Bottom, duel.Top])
        {
            side.Game.DoTurn(M3PlayerInput.FromBytes(input).Move);
            var fight = (await side.Ongoing()).Fight!;
            Assert.Equal((side.Game.turnNumber + 1, side.Game.GetSignature()), (fight.TurnNo, fight.Signature));
            Assert.Equal(side.IsMyTurn, fight.IsMyTurn);
        }
        await duel.PlayOut();

        Assert.Equal(0, duel.Desyncs);
        (int, int) expected = duel.Bottom.Game.tankFight.Result switch
        {
            GameResultType.WinBottom => (90, 40),
            GameResultType.WinTop => (40, 90),
            _ => (60, 60),
        };
        Assert.Equal(expected, (await Rating(duel.Bottom), await Rating(duel.Top)));
        // Another restart, now with the fight over: the ratings must stay as they are, since a
        // fight still stored as unsettled would be paid a second time.
        await Rejoin(duel);
        Assert.Equal(expected, (await Rating(duel.Bottom), await Rating(duel.Top)));
        Assert.Equal(FightStatus.Navigate, (await duel.Bottom.Status()).Status);
        var journal = WireJson.Read<List<FightLogRecord>>((await duel.Top.Client.Ask(PlayerRoutes.FightLog)).Text);
        // One fight leaves one record in the log, however many restarts it went through.
        Assert.Single(journal);
    }

    /// <summary>
    /// A turn has 60 seconds. After 20 seconds away, 40 remain. A deadline 15 seconds in the past,
    /// or one 3,660 seconds ahead, is replaced by a full 60.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 40)]
    [InlineData(75, 0, 60)] // the deadline passed while no server ran
    [InlineData(0, 3600, 60)] // it was stored by a clock that ran an hour fast
    public async Task A_fight_taken_up_keeps_its_turn_s_deadline_unless_that_is_past_or_absurd(
        int secondsAway,
        int storedLater,
        int secondsLeft
    )
    {
        using var duel = await NewDuel();
        await Task.WhenAll(duel.Bottom.PlayTurn(), duel.Top.PlayTurn());
        // The server has to be down before the clock moves. Left running, it would expire the turn
        // itself after 75 seconds, and there would be no overdue deadline to take up.
        Server.Dispose();
        Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        Tamper($"UPDATE live_fights SET expires = expires + {storedLater}");

        await Rejoin(duel);

        var fight = (await duel.Top.Ongoing()).Fight!;
        Assert.Equal((2, secondsLeft), (fight.TurnNo, fight.TurnSecondsRemain));
        // The reported time must be the time that is really kept: one second before it runs out
        // turn 2 still stands, and at the full count it expires.
        Clock.Advance(TimeSpan.FromSeconds(secondsLeft - 1));
        Assert.Equal(2, (await duel.Top.Status()).Fight!.TurnNo);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(await duel.Top.HearTurn() is { IsExpired: true, MadeTurnNo: 2 });
    }

    [Fact]
    public async Task A_bot_whose_turn_was_due_when_the_server_stopped_makes_it_after_the_restart()
    {
        var player = await NewPlayer();
        using var fighter = await BareFighter.Listen(player);
        // This must come before the bot is asked for, as it shapes the next fight. With the player
        // at the bottom, turn 1 is the player's and turn 2 the bot's.
        Server.ArrangeNextFight(player.Info.PublicId, new(IsBottom: true));
        (await player.Ask(FightRoutes.Bot, 1)).Ok();
        await fighter.Join();
        await fighter.PlayTurn();

        // The bot now owes turn 2 and the server goes down before it is made. Nothing the player
        // sends afterwards would prompt it, so the new server has to set the bot going by itself.
        Restart();
        player.Server = Server.Address;
        await player.LogIn(player.Info.PlayerId);
        await fighter.Reconnect();
        Clock.Advance(TimeSpan.FromSeconds(6));

        Assert.True(await fighter.HearTurn() is { MadeTurnNo: 2, IsMyMadeTurn: false, IsValid: true });
        Assert.Equal(0, fighter.Desyncs);
    }

    [Fact]
    public async Task A_turn_that_cannot_be_stored_is_not_taken_and_goes_through_once_it_can()
    {
        using var duel = await NewDuel();
        var (bottom, top) = duel;
        // Storing a turn updates the fight's row, so a trigger that aborts each update of the
        // table stands in for a full disk, while reading still works.
        Tamper($"CREATE TRIGGER full BEFORE UPDATE ON live_fights BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        byte[] input = bottom.Think();

        Assert.Equal(500, (await bottom.Post(input)).Status);
        // Next the turn runs out while the table still refuses updates. The expiry must not be
        // taken either, so the fight stays at turn 1.
        Clock.Advance(TimeSpan.FromSeconds(60));
        // The clock's turn is played on a thread of the server's, and must meet the full disk before it is freed.
        AwaitFault("Turn 1 of a fight could not be stored");
        Assert.Equal(1, (await top.Status()).Fight!.TurnNo);
        Tamper($"DROP TRIGGER full");
        ExpectFaults("/fight/turn failed", "Turn 1 of a fight could not be stored");

        // Nobody posts anything here: the server tries the expiry again by itself within five
        // seconds, and both sides hear of turn 1 just as if it had gone through at once.
        Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.True(await top.HearTurn() is { MadeTurnNo: 1, IsExpired: true });
        Assert.True(await bottom.HearTurn() is { MadeTurnNo: 1, IsExpired: true });
        (await top.Post(top.Think())).Ok();
        Assert.Equal([2, 2], (await Task.WhenAll(bottom.HearTurn(), top.HearTurn())).Select(turn => turn.MadeTurnNo));
        // Both the late turn 1 and top's turn 2 must have reached the database, so a restarted
        // server has to resume at turn 3 and play on in step.
        await Rejoin(duel);
        Assert.Equal(3, (await top.Ongoing()).Fight!.TurnNo);
        await duel.PlayOut();
        Assert.Equal(0, duel.Desyncs);
    }

    /// <summary>
    /// The cases are: turns cut off in mid-JSON; well-formed turns that begin at 2 although turn 1
    /// was played; a signature that the replay does not reach; and a setup with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("turns", "[1,2")]
    [InlineData("turns", "{\"Turns\":[{\"TurnNo\":2}]}")]
    [InlineData("signature", "0")]
    [InlineData("setup", "{}")]
    public async Task A_stored_fight_that_cannot_be_replayed_is_called_off_at_no_cost_to_either_side(
        string column,
        string damage
    )
    {
        // An earlier win gives both sides a rating of 90, so a loss or a draw wrongly charged for
        // the cancelled fight would show.
        using var duel = await NewDuel(account => account.Fought(won: true));
        await Task.WhenAll(duel.Bottom.PlayTurn(), duel.Top.PlayTurn());
        var sides = (BareFighter[])[duel.Bottom, duel.Top];
        var before = sides.Select(side => StoredState(side.Client)).ToList();
        Server.Dispose();
        // A column name cannot be an SQL parameter, so it is written into the text. The damage
        // stays an argument through the doubled braces, which matters because it holds braces and
        // quotes of its own.
        Tamper(FormattableStringFactory.Create($"UPDATE live_fights SET {column} = {{0}}", damage));

        await Rejoin(duel);

        ExpectFaults("stored fight 1 is damaged");
        foreach (var (side, stored) in sides.Zip(before))
        {
            Assert.Equal(FightStatus.Navigate, (await side.Status()).Status);
            var prize = (await side.Client.Do(InventoryOperations.GetLastFightPrize)).As(
                InventoryOperations.GetLastFightPrize
            );
            Assert.Equal([(byte)LastFightPrizeKind.CalledOff], prize.Result.ToArray());
            Assert.Equal(90, await Rating(side));
            // The called-off mark appears in the stored state as a Base64 string. Putting null
            // back in its place must give exactly the state from before, so the mark is the one
            // thing the cancelled fight left behind.
            string calledOff = $"\"{Convert.ToBase64String(prize.Result.Span)}\"";
            Assert.Equal(stored, StoredState(side.Client).Replace(calledOff, "null"));
        }
        // A second restart must not bring the fight back. Both players can search again and are
        // paired, which would be refused if either still counted as fighting.
        await Rejoin(duel);
        (await duel.Bottom.Client.Ask(FightRoutes.Search, 5)).Ok();
        (await duel.Top.Client.Ask(FightRoutes.Search, 5)).Ok();
        await duel.Bottom.Join();
    }

    [Fact]
    public async Task A_fight_whose_last_turn_cannot_be_settled_is_called_off_at_no_cost_to_either_side()
    {
        var (one, other) = (await NewPlayer(), await NewPlayer());
        // With 999 HP against 1 the fight is over within a few turns, well inside the loop's limit
        // of 20.
        Server.ArrangeNextFight(one.Info.PublicId, new(OwnHP: 999, OpponentHP: 1, IsBottom: true));
        using var duel = await BareDuel.Between(one, other);
        var sides = (BareFighter[])[duel.Bottom, duel.Top];
        var before = sides.Select(side => StoredState(side.Client)).ToList();
        Server.Dispose();
        // A challenge that the tables do not know: the fight runs, and cannot be paid once it is over.
        Tamper($"UPDATE live_fights SET challenge = {999_999}");
        await Rejoin(duel);

        BareReply? refused = null;
        // Both sides hear each accepted turn before the next Think, as it works from the engine's
        // present board. The loop ends at the first refused post, which is the turn that would
        // have finished the fight.
        for (int turn = 0; turn < 20 && refused is null; turn++)
        {
            var mover = duel.Bottom.IsMyTurn ? duel.Bottom : duel.Top;
            var reply = await mover.Post(mover.Think());
            if (reply.Status != 200)
                refused = reply;
            else
                await Task.WhenAll(duel.Bottom.HearTurn(), duel.Top.HearTurn());
        }

        Assert.Equal(FightRefusal.NoFight, FightRefusal.Parse(refused!.Text));
        ExpectFaults("A fight is lost in turn");
        foreach (var (side, stored) in sides.Zip(before))
        {
            Assert.Equal(FightStatus.Navigate, (await side.Status()).Status);
            var prize = (await side.Client.Do(InventoryOperations.GetLastFightPrize)).As(
                InventoryOperations.GetLastFightPrize
            );
            Assert.Equal([(byte)LastFightPrizeKind.CalledOff], prize.Result.ToArray());
            string calledOff = $"\"{Convert.ToBase64String(prize.Result.Span)}\"";
            Assert.Equal(stored, StoredState(side.Client).Replace(calledOff, "null"));
        }
        await Rejoin(duel);
        // No new complaint after a restart shows that the fight is gone from storage, and is not
        // loaded and tried once more.
        Assert.Empty(TakeFaults());
        (await duel.Bottom.Client.Ask(FightRoutes.Search, 5)).Ok();
        (await duel.Top.Client.Ask(FightRoutes.Search, 5)).Ok();
        await duel.Bottom.Join();
    }

    [Fact]
    public async Task An_owned_sticker_reaches_only_the_opponent_s_newest_stream()
    {
        using var duel = await NewDuel();
        // A second stream for the same player. From here on events go to this one, and the first
        // yields null below.
        using var newer = await BareFighter.Listen(duel.Top.Client);
        int owned = Meta.Emotions.Values.First(emotion => emotion.Rarity == EmotionRarity.Free).Id;
        int foreign = Meta
            .Emotions.Values.First(emotion => emotion.Rarity is not (EmotionRarity.Free or EmotionRarity.Text))
            .Id;

        Assert.Equal(400, (await duel.Bottom.Client.Ask(FightRoutes.Emotion, foreign)).Status);
        Assert.Equal($"{owned}", (await duel.Bottom.Client.Ask(FightRoutes.Emotion, owned)).Text);

        Assert.Equal($"{{\"Id\":{owned}}}", (await newer.NextEvent())!.Value.Data);
        Assert.Null(await duel.Top.NextEvent());
        // The sender's stream carries no copy of the sticker: the first thing bottom hears is its
        // own turn 1.
        Assert.Equal(1, (await duel.Bottom.PlayTurn()).MadeTurnNo);
    }

    [Fact]
    public async Task The_fight_settings_carry_the_refill_balance_into_the_fight()
    {
        // Three runs: the shipped tables as they are, the balance switched off, and the balance
        // switched on. Comparing signatures across them works because the fights are otherwise
        // alike, which the equality of the first two also proves.
        Dictionary<string, string> off = new() { ["ge.random.balance"] = "0" },
            on = new() { ["ge.random.balance"] = "1", ["ge.random.balance.maxdiff"] = "1" };
        List<string> boards = [];
        foreach (var variables in new[] { null, off, on })
        {
            Restart(new() { MatchVariables = variables });
            using var duel = await NewDuel();
            await duel.Bottom.PlayTurn();
            await duel.Top.HearTurn();
            boards.Add(duel.Top.Game.GetSignature());
        }

        // The shipped tables leave it off.
        Assert.Equal(boards[0], boards[1]);
        Assert.NotEqual(boards[1], boards[2]);
    }

    [Fact]
    public async Task Stickers_sent_faster_than_a_player_can_are_refused_until_the_time_they_are_told_and_never_reach_the_opponent()
    {
        using var duel = await NewDuel();
        int sticker = Meta.Emotions.Values.First(emotion => emotion.Rarity == EmotionRarity.Free).Id;
        // Sends all the stickers at once and returns each reply's status with its Retry-After,
        // which is null on success.
        async Task<(int Status, int? RetryAfter)[]> Send(BareFighter side, int count) =>
            [
                .. (
                    await Task.WhenAll(
                        Enumerable.Range(0, count).Select(_ => side.Client.Ask(FightRoutes.Emotion, sticker))
                    )
                ).Select(reply => (reply.Status, reply.Number("Retry-After"))),
            ];

        var flood = await Send(duel.Bottom, 20);
        var reply = await Send(duel.Top, 1);
        Clock.Advance(TimeSpan.FromSeconds(1.4));
        var early = await Send(duel.Bottom, 1);
        Clock.Advance(TimeSpan.FromSeconds(0.1));
        var later = await Send(duel.Bottom, 2);

        // Three at once, then one each 1.5 s: the fourth is due 1.5 s after the flood, and the fifth 1.5 s after that.
        Assert.Equal((3, 17), (flood.Count(sent => sent == (200, null)), flood.Count(sent => sent == (429, 2))));
        // Retry-After is in whole seconds, rounded up: 1.5 left becomes 2, and 0.1 left, at 1.4
        // seconds, becomes 1. Top's single sticker passes because each side has its own allowance.
        // The last two race each other, so they are sorted to put the 200 first.
        Assert.Equal([(200, null), (429, 1), (200, null), (429, 2)], [.. reply, .. early, .. later.Order()]);
        // Four stickers are due at top: three from the flood and one from the later pair. After
        // them the next event must be the turn, so no refused sticker slipped through.
        for (int received = 0; received < 4; received++)
            Assert.Equal(FightEvents.Emotion, (await duel.Top.NextEvent())!.Value.EventType);
        Assert.Equal(FightEvents.Emotion, (await duel.Bottom.NextEvent())!.Value.EventType);
        Assert.Equal(1, (await duel.Bottom.PlayTurn()).MadeTurnNo);
        Assert.NotEqual(FightEvents.Emotion, (await duel.Top.NextEvent())!.Value.EventType);
    }

    /// <summary>Starts the server again on the same data, and takes both sides back to it.</summary>
    async Task Rejoin(BareDuel duel)
    {
        Restart();
        foreach (var side in (BareFighter[])[duel.Bottom, duel.Top])
        {
            // The address has to be set before the login, which is sent to it. Neither step
            // touches side.Game, so a turn the side has not heard is still missing from its engine
            // afterwards.
            side.Client.Server = Server.Address;
            await side.Client.LogIn(side.Client.Info.PlayerId);
            await side.Reconnect();
        }
    }

    /// <summary>
    /// Asks the server for the player's inventory each time, so it shows the rating as the server
    /// holds it and not what the client's engine expects.
    /// </summary>
    static async Task<int?> Rating(BareFighter fighter) => (await fighter.Client.Inventory()).Battle.Rating;

    /// <summary>
    /// The same arrangement runs once for each of the two new accounts, one after the other; null
    /// leaves them as they were created.
    /// </summary>
    async Task<BareDuel> NewDuel(Action<AccountEditor>? arrange = null) =>
        await BareDuel.Between(await NewPlayer(arrange), await NewPlayer(arrange));
}
