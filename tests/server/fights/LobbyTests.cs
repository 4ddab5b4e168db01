/*
 * Tests how players get into a fight: searching, cancelling, challenge searches and asking for a
 * bot, and also how strong and how quick the bots are. A fighter is a logged-in client with its
 * event stream already open; it sends a request, and Join then takes it into the fight that the
 * server made. Waiting times are checked by moving the clock by hand, so the order of creating
 * players and advancing time decides how long ago each was seen.
 */
using Velmora.GameEngineM3;

namespace Velmora.Server.Tests;

public sealed class LobbyTests : ServerTest
{
    /// <summary>
    /// Whichever challenge comes first in the game tables; the tests read its limits from there and
    /// do not fix them as numbers.
    /// </summary>
    static int Challenge => Meta.OngoingBattleChallenge.Keys.First();

    [Fact]
    public async Task A_search_counts_down_can_be_cancelled_and_finds_nobody_once_it_has_run_out()
    {
        using var first = await NewFighter();
        // Cancelling without a search has a refusal of its own. A second search, or a bot request
        // during a search, gets another one, 10:11.
        Assert.Equal("10:12", (await first.Client.Ask(FightRoutes.Cancel)).Text);

        (await first.Client.Ask(FightRoutes.Search, 5)).Ok();
        Assert.Equal("10:11", (await first.Client.Ask(FightRoutes.Search, 5)).Text);
        Assert.Equal("10:11", (await first.Client.Ask(FightRoutes.Bot, 1)).Text);
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        // 3.5 of the 5 seconds are left and are reported as 4, so the countdown rounds up.
        Assert.Equal(new(4, FightMode.Generic), (await first.Status()).MatchMaking);
        Clock.Advance(TimeSpan.FromSeconds(3.5));
        Assert.Equal(FightStatus.Navigate, (await first.Status()).Status);

        // First's search has run out and second's is then cancelled, so neither is there to be
        // found: second is still free to cancel, and first's new search stays unpaired.
        using var second = await NewFighter();
        (await second.Client.Ask(FightRoutes.Search, 5)).Ok();
        (await second.Client.Ask(FightRoutes.Cancel)).Ok();
        Assert.Equal(FightEvents.Cancelled, (await second.NextEvent())!.Value.EventType);
        (await first.Client.Ask(FightRoutes.Search, 5)).Ok();
        Assert.Equal(FightStatus.MatchMaking, (await first.Status()).Status);
    }

    /// <summary>
    /// A player who was seen less than 10 seconds ago and is not fighting raises the wait to at
    /// least 20 seconds: 5 becomes 20, but 30 stays 30. At 10 seconds, or when the other is in a
    /// fight, the wait is what was asked for.
    /// </summary>
    [Theory]
    [InlineData(9, false, 5, 20)]
    [InlineData(9, false, 30, 30)]
    [InlineData(10, false, 5, 5)]
    [InlineData(0, true, 5, 5)]
    public async Task A_search_waits_longer_only_for_someone_who_could_join_it(
        int secondsSinceSeen,
        bool isFighting,
        int asked,
        int granted
    )
    {
        using var other = await NewFighter();
        if (isFighting)
            (await other.Client.Ask(FightRoutes.Bot, 1)).Ok();
        // The clock moves between the two logins, so only the other player's last sighting grows
        // old.
        Clock.Advance(TimeSpan.FromSeconds(secondsSinceSeen));
        using var player = await NewFighter();

        (await player.Client.Ask(FightRoutes.Search, asked)).Ok();

        Assert.Equal(granted, (await player.Status()).MatchMaking!.SecondsRemain);
    }

    [Fact]
    public async Task A_challenge_pairs_only_those_whose_run_in_it_is_going_on()
    {
        using var outsider = await NewFighter();
        using var finished = await NewFighter(account => account.Challenge(Challenge, wins: 0, defeats: 99));
        using var first = await NewFighter(account => account.Challenge(Challenge, 0, 0));
        using var second = await NewFighter(account => account.Challenge(Challenge, 1, 0));
        // Having no run in the challenge and having a run that is finished, here by 99 defeats,
        // are refused with different codes.
        Assert.Equal("10:13", (await outsider.Client.Ask(FightRoutes.ChallengeSearch, Challenge)).Text);
        Assert.Equal("10:14", (await finished.Client.Ask(FightRoutes.ChallengeBot, Challenge, 1)).Text);

        (await outsider.Client.Ask(FightRoutes.Search, 30)).Ok();
        (await first.Client.Ask(FightRoutes.ChallengeSearch, Challenge)).Ok();
        // A challenge search names no waiting time, and gets 20 seconds here.
        Assert.Equal(new(20, FightMode.BattleChallenge), (await first.Status()).MatchMaking);
        (await second.Client.Ask(FightRoutes.ChallengeSearch, Challenge)).Ok();

        await Task.WhenAll(first.Join(), second.Join());
        Assert.NotEqual(first.IsBottom, second.IsBottom);
        Assert.Equal(FightMode.BattleChallenge, (await first.Status()).Fight!.Mode);
        // Being in a fight blocks a new search with the same code as being in a search does.
        Assert.Equal("10:11", (await first.Client.Ask(FightRoutes.Search, 5)).Text);
        // The outsider was searching all along in the generic mode, and must not have been paired
        // with either challenger.
        Assert.Equal(FightStatus.MatchMaking, (await outsider.Status()).Status);
    }

    [Fact]
    public async Task A_challenge_caps_the_heroes_and_bases_of_both_sides()
    {
        const int Red = 5;
        // One hero at level 10 and a base at level 9 give the caps something to cut; the other
        // three heroes stay at 1, as the expected multipliers below show.
        using var player = await NewFighter(a => a.Arena(10).Base(9).Hero(Red, level: 10).Challenge(Challenge, 0, 0));
        var rules = Meta.OngoingBattleChallenge[Challenge].Challenge;

        (await player.Client.Ask(FightRoutes.ChallengeBot, Challenge, 1)).Ok();
        await player.Join();

        var (own, bot) = (player.Game.Player(player.IsBottom), player.Game.Player(!player.IsBottom));
        Assert.Equal([rules.HeroPowerCap, 1, 1, 1], own.heroMultipliers);
        // The bot's heroes vary, so they are held to a range, while its base must have the HP of
        // the capped level just as the player's does.
        Assert.All(bot.heroMultipliers, power => Assert.InRange(power, 1, rules.HeroPowerCap));
        Assert.All([own, bot], side => Assert.Equal(Meta.BaseLevel[rules.BaseLevelCap].HP, side.BaseHP));
    }

    [Fact]
    public async Task A_crowd_that_searches_at_once_is_paired_off_whole()
    {
        var crowd = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => NewFighter()));

        await Task.WhenAll(crowd.Select(async each => (await each.Client.Ask(FightRoutes.Search, 5)).Ok()));
        await Task.WhenAll(crowd.Select(each => each.Join()));

        // Both sides of a fight share a signature, so grouping by it recovers the pairs. Each
        // group must hold one top and one bottom, which fails for a player left alone or for two
        // on the same side.
        Assert.All(
            crowd.GroupBy(each => each.Game.GetSignature()),
            pair => Assert.Equal([false, true], pair.Select(each => each.IsBottom).Order())
        );
        Array.ForEach(crowd, each => each.Dispose());
    }

    [Fact]
    public async Task A_bot_thinks_for_three_to_six_seconds()
    {
        using var player = await NewFighter();
        // Puts the player at the top, so that the bot has turn 1 and its thinking time starts with
        // the fight.
        Server.ArrangeNextFight(player.Client.Info.PublicId, new(IsBottom: false));
        (await player.Client.Ask(FightRoutes.Bot, 1)).Ok();
        await player.Join();

        Clock.Advance(TimeSpan.FromSeconds(2.9));
        Assert.Equal(1, (await player.Status()).Fight!.TurnNo);
        // Brings the total to 6.0 seconds, the latest moment for the bot's move. An input longer
        // than 3 bytes shows that it moved and did not pass.
        Clock.Advance(TimeSpan.FromSeconds(3.1));

        Assert.True(await player.HearTurn() is { IsMyMadeTurn: false, IsExpired: false, Input.Length: > 3 });
        Assert.True(player.Game.playerBot.isBot);
        Assert.Equal(0, player.Desyncs);
    }

    /// <summary>
    /// In order: the arena, the player's hero level, the lowest power of the bots' heroes, and the
    /// easiest and hardest difficulty. Powers may reach one above the lowest, so in arena 10 a
    /// level 10 player meets heroes of 11 or 12.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(4, 5, 4, 1, 2)]
    [InlineData(10, 10, 11, 3, 3)]
    public void Bots_grow_with_the_arena(int arena, int playerPower, int botPower, int easiest, int hardest)
    {
        FightPlayer player = new() { HP = 90 };
        foreach (var (color, hero) in FreshInventory.Create().Deck)
            player.Deck[color] = new(hero.Id, level: playerPower);
        BotMaker maker = new(new(), new());

        // Bots are drawn at random, so a hundred are made: enough for both ends of the difficulty
        // range, and a hero of the highest allowed arena, to turn up.
        var bots = Enumerable.Range(0, 100).Select(_ => maker.Against(player, arena)).ToList();

        Assert.Equal((easiest, hardest), (bots.Min(bot => bot.Difficulty), bots.Max(bot => bot.Difficulty)));
        var heroes = bots.SelectMany(bot => bot.Bot.Deck.Values).ToList();
        Assert.Equal(arena, heroes.Max(hero => hero.Info.ArenaNum));
        Assert.DoesNotContain(heroes, hero => hero.Id == (int)AbilitiesEnum.AbilityTerrorist);
        Assert.All(heroes, hero => Assert.InRange(hero.Current.Multiplier, botPower, botPower + 1));
    }

    async Task<BareFighter> NewFighter(Action<AccountEditor>? arrange = null) =>
        await BareFighter.Listen(await NewPlayer(arrange));
}
