namespace Velmora.Server.Tests;

/// <summary>
/// A running server whose clock is set back and right again by hand, which it sees against its elapsed clock: an
/// account counts the time that passed, and of a jump ahead only what goes beyond undoing a jump back.
/// </summary>
public sealed class ClockSetRightTests : ServerTest
{
    const int Minute = 60;
    const int Hour = 3600;

    // Made as the server starts, which is before this class's constructor runs.
    SetByHand? wall;

    protected override ServerOptions Adjust(ServerOptions usual) => usual with { Time = wall ??= new(Clock) };

    /// <summary>Countdowns to a moment, which run down to 0 and stay there.</summary>
    static int[] Deadlines(Inventory shown) =>
        [
            shown.Timers.WoodenChest ?? 0,
            shown.MissionChest.NextChestTimeout,
            shown.Offers.Slot1?.ExpireSeconds ?? 0,
            shown.PiggyBank.ExpireSeconds,
            shown.BattlePass.TimeLeft,
            shown.MysticHouse.Deals[MysticHouseSlot.Slot1].Timer,
            shown.Boosts.GetValueOrDefault(BoosterKind.DoubleColor),
        ];

    /// <param name="wallHours">Where the clock is set, one step each five minutes, in hours from the time that passed.</param>
    /// <param name="countedMinutes">What an account should count of those minutes and jumps.</param>
    [Theory]
    [InlineData(new double[] { -2, 0 }, 10)]
    [InlineData(new double[] { -2, 0, -2, 0 }, 20)]
    [InlineData(new double[] { -2 }, 5)]
    [InlineData(new double[] { 3 }, 185)]
    [InlineData(new double[] { -2, 3 }, 190)]
    [InlineData(new double[] { 3, 0 }, 190)]
    public async Task An_account_counts_the_time_passed_and_what_a_jump_ahead_adds_beyond_undoing_one_back(
        double[] wallHours,
        int countedMinutes
    )
    {
        var player = await NewPlayer(account =>
            account
                .Arena(3)
                .Keys(0)
                .Offers("GoldSpecial")
                .PiggyBankWins(8)
                .NextMissionsIn(TimeSpan.FromHours(8))
                .Booster("DoubleColor", 5 * Hour)
                .KeysDeal(keys: 3, gems: 9)
        );
        (await player.Do(Op.MysticHouseMakeDeal, MysticHouseSlot.Slot1)).Ok();
        (await player.Do(Op.ChestClaim, ChestSlot.Wooden_1)).Ok();
        var before = await player.Inventory();
        Assert.True(before is { ChestKeys: 0, Timers.ChestKey: Hour, GoldMine: { Gold: 0, TimerNextDrop: Hour } });
        Assert.All(Deadlines(before), seconds => Assert.InRange(seconds, 30 * Minute, 28 * 24 * Hour));

        foreach (double hours in wallHours)
        {
            Clock.Advance(TimeSpan.FromMinutes(5));
            wall!.Offset = TimeSpan.FromHours(hours);
            await player.Inventory();
        }

        var after = await player.Inventory();
        int counted = countedMinutes * Minute;
        Assert.Equal(Deadlines(before).Select(seconds => Math.Max(0, seconds - counted)), Deadlines(after));
        // Keys and the mine's gold come once an hour; what was claimed stays claimed.
        Assert.Equal((counted / Hour, Hour - counted % Hour), (after.ChestKeys, after.Timers.ChestKey));
        Assert.Equal(Hour - counted % Hour, after.GoldMine.TimerNextDrop);
        Assert.Equal(counted / Hour == 0, after.GoldMine.Gold == 0);
        Assert.True(after.Chests[ChestSlot.Wooden_1].IsEmpty);
    }
}
