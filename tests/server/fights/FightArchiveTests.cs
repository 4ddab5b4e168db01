/*
 * Settles fights played by BotFight through the server's archive and reads the outcome as the
 * players would: rating, journal and replay. Fighter turns a stored account into one side of a
 * fight, and Journal asks the server for a player's past fights.
 */
using System.Text;

namespace Velmora.Server.Tests;

public sealed class FightArchiveTests : ServerTest
{
    [Fact]
    public async Task A_fight_pays_both_players_and_only_they_get_its_replay()
    {
        var (bottom, top, outsider) = (await NewPlayer(), await NewPlayer(a => a.Name("Top")), await NewPlayer());
        var fight = BotFight.Play(Fighter(bottom), Fighter(top), seed: 1);
        var (winner, loser) = fight.Stats.OverState == FightOverState.BottomWon ? (bottom, top) : (top, bottom);

        await Server.Archive.Settle(fight);
        Clock.Advance(TimeSpan.FromSeconds(90));

        // Both start at 60, so the win gives 90 and the loss 40.
        Assert.Equal((90, 40), ((await winner.Inventory()).Battle.Rating, (await loser.Inventory()).Battle.Rating));
        var (won, lost) = (Assert.Single(await Journal(winner)), Assert.Single(await Journal(loser)));
        Assert.Equal((30, -20, winner == bottom), (won.RatingChange, lost.RatingChange, won.IsBottom));
        Assert.True(
            won is { FinishedAgo: 90, Mode: FightMode.Generic, Match.TopPlayer: { DisplayName: "Top", Deck.Count: 4 } }
        );

        var reply = (await loser.Ask(PlayerRoutes.FightReplay, won.Id)).Ok();
        // The i1 number is the length of the JSON part; the bytes after it are the context from
        // before the first turn.
        int split = reply.Number("i1")!.Value;
        var replay = WireJson.Read<FightLogReplay>(Encoding.UTF8.GetString(reply.Body[..split]));
        Assert.Equal(fight.Replay.Turns.Select(turn => turn.Input), replay.Turns.Select(turn => turn.Input));
        Assert.Equal(fight.Replay.Context, reply.Body[split..]);
        Assert.Equal(404, (await outsider.Ask(PlayerRoutes.FightReplay, won.Id)).Status);
        Assert.Empty(await Journal(outsider));
    }

    [Fact]
    public async Task A_journal_keeps_the_newest_fights_and_an_opponent_keeps_one_that_fell_out_of_it()
    {
        var (busy, idle) = (await NewPlayer(), await NewPlayer());
        var fight = BotFight.Play(Fighter(busy), Fighter(idle), seed: 1);
        await Server.Archive.Settle(fight);

        // With the top side marked as a bot, settling the same fight again does not push fight 1
        // out of what the idle player can read.
        fight.Match.TopPlayer.IsBot = true;
        for (int more = 0; more < 26; more++)
            await Server.Archive.Settle(fight);

        // 27 fights were settled and the newest 25 are kept, from 27 down to 3.
        Assert.Equal(Enumerable.Range(3, 25).Reverse(), (await Journal(busy)).Select(record => record.Id));
        Assert.Equal(404, (await busy.Ask(PlayerRoutes.FightReplay, 1)).Status);
        Assert.Equal(200, (await idle.Ask(PlayerRoutes.FightReplay, 1)).Status);
    }

    static async Task<FightLogRecordsList> Journal(BareClient player) =>
        WireJson.Read<FightLogRecordsList>((await player.Ask(PlayerRoutes.FightLog)).Ok().Text);

    FightPlayer Fighter(BareClient player) => Server.Accounts.Load(long.Parse(player.Info.PublicId)).ToFighter();
}
