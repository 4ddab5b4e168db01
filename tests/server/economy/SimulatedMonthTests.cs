namespace Velmora.Server.Tests;

/// <summary>The economy's yardstick. Run it with <c>-showLiveOutput</c> after changing a table, to see each day.</summary>
public sealed class SimulatedMonthTests(ITestOutputHelper output) : ServerTest
{
    const int Days = 30;
    const int FightsPerSitting = 3;

    /// <summary>From one sitting to the next: noon, evening and morning.</summary>
    static readonly int[] HoursAway = [8, 12, 4];

    int fights;

    [Fact]
    public async Task A_month_of_three_sittings_a_day_reaches_the_pass_and_the_shop_and_still_has_goals()
    {
        var client = await NewPlayer();
        SimulatedPlayer player = new(client);
        List<(int Upgrades, int ShopChests)> totals = [(0, 0)];
        bool hadPaidPass = false;

        for (int day = 1; day <= Days; day++)
        {
            foreach (int hours in HoursAway)
            {
                await Sit(player, long.Parse(client.Info.PublicId));
                Assert.Null(player.Known.FirstDifference(await client.Inventory()));
                Clock.Advance(TimeSpan.FromHours(hours));
            }
            hadPaidPass |= player.Known.BattlePass.IsPaid;
            totals.Add((player.Upgrades, player.ShopChests));
            output.WriteLine(Report(day, player));
        }

        Assert.True(hadPaidPass);
        Assert.InRange(player.Known.Arena!.Value, 3, Meta.ArenaLevel.Count - 1);
        Assert.InRange(player.Known.Base.Level!.Value, 5, Meta.BaseLevel.Count - 2);
        // Once the first achievements are spent, gems should buy a small chest about every other day.
        Assert.InRange(totals[30].ShopChests - totals[10].ShopChests, 7, 14);
        Assert.InRange(player.CrownChests, Days / 2, Days * 2);
        Assert.All(Enumerable.Range(1, 7), day => Assert.True(totals[day].Upgrades > totals[day - 1].Upgrades));
    }

    static string Report(int day, SimulatedPlayer player) =>
        player.Known is var i
            ? $"day {day}: rating {i.Battle.Rating}, arena {i.Arena}, base {i.Base.Level}, mine {i.GoldMine.Level}, "
                + $"power {string.Join('/', i.Deck.Values.Select(hero => i.Heroes[hero.Id].Current.Multiplier))}, "
                + $"gold {i.Gold}, colours {i.Colors.Sum()}, pass {i.BattlePass.Levels.Values.Count(l => l.IsUnlocked) - 1}; "
                + $"so far {player.Upgrades} upgrades, {player.GemsEarned} gems, "
                + $"{player.ShopChests} shop and {player.CrownChests} crown chests"
            : "";

    async Task Sit(SimulatedPlayer player, long account)
    {
        await player.Arrive();
        await player.TendMenu();
        for (int fight = 0; fight < FightsPerSitting; fight++)
        {
            await Server.Archive.Settle(FightAnEqual(Server.Accounts.Load(account)));
            await player.Do(Op.GetLastFightPrize);
            await player.TendMenu();
        }
    }

    // An exact equal would win half the time. A fifth less base makes it the three in five that a player should win.
    FinishedFight FightAnEqual(Account account)
    {
        var (player, bot) = (account.ToFighter(), account.ToFighter());
        (bot.IsBot, bot.HP) = (true, bot.HP * 4 / 5);
        return ++fights % 2 == 0 ? BotFight.Play(player, bot, fights) : BotFight.Play(bot, player, fights);
    }
}
