/*
 * Sets the time that the server reads apart from the time that passes: Clock advances as a real
 * wait would, while the Offset of wall makes the jump. The tests jump during a turn, during a
 * search or after a burst of stickers, then check that the limits still follow Clock. Where a jump
 * may outlast the login, the players log in again before anything is read.
 */
namespace Velmora.Server.Tests;

/// <summary>
/// A live fight whose server's clock is set by hand: its turns keep running on the time that really passes, and the
/// time left that the players read stays true.
/// </summary>
public sealed class FightClockJumpTests : ServerTest
{
    // Made as the server starts, which is before this class's constructor runs.
    SetByHand? wall;

    /// <summary>
    /// Makes the shifted clock once and hands it to the server, so that a later change of Offset
    /// reaches the server while it runs.
    /// </summary>
    protected override ServerOptions Adjust(ServerOptions usual) => usual with { Time = wall ??= new(Clock) };

    [Theory]
    [InlineData(25 * 3600)]
    [InlineData(-2 * 3600)]
    public async Task A_turn_runs_out_when_its_time_has_passed_whatever_the_clock_says(int jumpSeconds)
    {
        using var duel = await BareDuel.Between(await NewPlayer(), await NewPlayer());
        Clock.Advance(TimeSpan.FromSeconds(20));
        wall!.Offset = TimeSpan.FromSeconds(jumpSeconds);
        // A day ahead outlasts a login: the games log in again, as they do.
        foreach (var side in (BareFighter[])[duel.Bottom, duel.Top])
        {
            await side.Client.LogIn(side.Client.Info.PlayerId);
            await side.Reconnect();
        }

        var waiting = await duel.Top.Client.Ask(FightRoutes.Ongoing);
        var fight = WireJson.Read<OngoingFightData>(waiting.Text).Fight!;
        // The first ten digits of the stamp are seconds, as NextTurn is, so the difference must be
        // the same 40 that remain after 20 of the turn's 60.
        long stamp = long.Parse(waiting.Headers[FightRoutes.StampHeader].Single()[..10]);
        Assert.Equal((1, 40, 40L), (fight.TurnNo, fight.TurnSecondsRemain, fight.NextTurn - stamp));

        // Stops one second short of the turn's 60, to show that it does not end early.
        Clock.Advance(TimeSpan.FromSeconds(39));
        Assert.Equal(1, (await duel.Top.Status()).Fight!.TurnNo);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(await duel.Top.HearTurn() is { IsExpired: true, MadeTurnNo: 1 });
        fight = (await duel.Top.Ongoing()).Fight!;
        Assert.Equal((2, 60), (fight.TurnNo, fight.TurnSecondsRemain));
    }

    [Theory]
    [InlineData(25 * 3600)]
    [InlineData(-2 * 3600)]
    public async Task A_search_lasts_as_long_as_it_was_granted_whatever_the_clock_says(int jumpSeconds)
    {
        using var player = await BareFighter.Listen(await NewPlayer());
        (await player.Client.Ask(FightRoutes.Search, 5)).Ok();
        Clock.Advance(TimeSpan.FromSeconds(2));
        wall!.Offset = TimeSpan.FromSeconds(jumpSeconds);
        await player.Client.LogIn(player.Client.Info.PlayerId);

        // Of the 5 seconds asked for, 2 have passed.
        Assert.Equal(new(3, FightMode.Generic), (await player.Status()).MatchMaking);
        Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(FightStatus.Navigate, (await player.Status()).Status);
    }

    [Fact]
    public async Task Stickers_spent_before_the_clock_went_back_are_back_in_as_long_as_ever()
    {
        using var duel = await BareDuel.Between(await NewPlayer(), await NewPlayer());
        int sticker = Meta.Emotions.Values.First(emotion => emotion.Rarity == EmotionRarity.Free).Id;
        for (int sent = 0; sent < 3; sent++)
            (await duel.Bottom.Client.Ask(FightRoutes.Emotion, sticker)).Ok();
        // Three in a row use up the allowance.
        Assert.Equal(429, (await duel.Bottom.Client.Ask(FightRoutes.Emotion, sticker)).Status);

        wall!.Offset = TimeSpan.FromHours(-2);
        // A second and a half is enough for one more, with nothing added for the two hours.
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        (await duel.Bottom.Client.Ask(FightRoutes.Emotion, sticker)).Ok();
    }
}
