/*
 * Moves an estate through time without a server: At saves it as JSON and opens it again at the
 * moment given, which may lie before the last one. The tests claim rewards between such jumps,
 * then compare the timers and claims that the inventory shows. No time passes between calls to At,
 * so the moments passed to it are the whole story of the clock.
 */
namespace Velmora.Server.Tests;

/// <summary>
/// The server's clock set ahead or back by hand. A jump ahead is time passed; a jump back counts no time, and each
/// account's timers then run on from where they stood.
/// </summary>
public sealed class ClockJumpTests : EstateTest
{
    const int Hour = 3600;

    static readonly DateTimeOffset Noon = ServerTest.Noon;

    /// <summary>
    /// CatchUp settles the estate before it is saved. Estate is then replaced by the copy read
    /// back, so a part of it held from before the call no longer belongs to the current one.
    /// </summary>
    Inventory At(DateTimeOffset moment)
    {
        Estate.CatchUp();
        Estate = StoredJson.Read<Estate>(StoredJson.Write(Estate)).Open(Estate.Settings, moment);
        return Shown;
    }

    [Fact]
    public void A_day_ahead_grants_a_day_once_and_setting_the_clock_right_again_reopens_nothing()
    {
        // The missions are marked done directly, since their chest can then be claimed without
        // playing.
        foreach (var mission in Estate.Missions.Current.Values)
            (mission.Progress, mission.IsCompleted) = (mission.Goal, true);
        Estate.Missions.ClaimChest();
        Estate.MysticHouse.Start(MysticHouseSlot.Slot2);

        // At one key an hour, 25 hours would bring far more than 8; the count stops there, and a
        // timer of 0 means that no key is on its way.
        var ahead = At(Noon.AddHours(25));
        Assert.True(ahead is { ChestKeys: 8, Timers.ChestKey: 0, MissionChest.IsExists: true });
        Assert.Equal(2, ahead.Chests.Values.Count(chest => chest.Kind == ChestKind.Wooden));
        Assert.True(ahead.MysticHouse.Deals[MysticHouseSlot.Slot2].CanClaim);
        Estate.Chests.Claim(ChestSlot.Wooden_1);
        Estate.Chests.Unlock(ChestSlot.Battle_1, [1]);
        Estate.MysticHouse.Claim(MysticHouseSlot.Slot2);
        int gold = Estate.Mine.Collect();
        Assert.True(gold > 0);

        // Set right: the account's time stands where it was, so nothing claimed comes back and no timer runs below 0.
        var back = At(Noon.AddHours(1));
        Assert.True(back is { ChestKeys: 7, Timers.ChestKey: Hour });
        Assert.True(back.Chests[ChestSlot.Wooden_1].IsEmpty);
        Assert.InRange(back.Timers.WoodenChest ?? -1, 1, 4 * Hour);
        Assert.True(back.MysticHouse.Deals[MysticHouseSlot.Slot2].IsClaimed);
        Assert.Equal(0, Estate.Mine.Collect());
        Assert.All(
            new int?[] { back.GoldMine.TimerNextDrop, back.MissionChest.NextChestTimeout },
            seconds => Assert.InRange(seconds ?? 0, 0, 24 * Hour)
        );
        // The day reached ahead has begun already, so the next to begin is the one after it.
        Assert.Equal(35 * Hour, back.Timers.NewDay);

        // Time counts on from the new time.
        Assert.True(At(Noon.AddHours(1.5)) is { ChestKeys: 7, Timers.ChestKey: Hour / 2 });
        Assert.True(At(Noon.AddHours(2)) is { ChestKeys: 8, Timers.ChestKey: 0 });
    }

    /// <summary>
    /// NewDay stands last so that [..4] can leave it out: it follows the calendar, while the other
    /// four run on counted time.
    /// </summary>
    static int?[] Timers(Inventory shown) =>
        [
            shown.Timers.ChestKey,
            shown.Timers.WoodenChest,
            shown.MissionChest.NextChestTimeout,
            shown.GoldMine.TimerNextDrop,
            shown.Timers.NewDay,
        ];

    [Fact]
    public void Two_hours_back_every_timer_runs_on_from_where_it_stood_and_nothing_claimed_reopens()
    {
        foreach (var mission in Estate.Missions.Current.Values)
            (mission.Progress, mission.IsCompleted) = (mission.Goal, true);
        Estate.Missions.ClaimChest();
        Estate.MysticHouse.Start(MysticHouseSlot.Slot2);
        At(Noon.AddHours(1.25));
        Estate.MysticHouse.Claim(MysticHouseSlot.Slot2);
        Estate.Wallet.SpendKey();
        Estate.Mine.Collect();
        var stood = Timers(Shown);
        // With at least half an hour left on each, the quarter hour counted below cannot bring a
        // timer to 0 and hide an error.
        Assert.All(stood[..4], seconds => Assert.InRange(seconds ?? 0, Hour / 2, 8 * Hour));

        var back = At(Noon.AddHours(-0.75));
        Assert.Equal(stood[..4], Timers(back)[..4]);
        Assert.True(back.MysticHouse.Deals[MysticHouseSlot.Slot2].IsClaimed);
        Assert.False(back.MissionChest.IsExists);
        Assert.Equal(0, Estate.Mine.Collect());

        var later = At(Noon.AddHours(-0.5));
        // From -0.75 to -0.5 hours is a quarter of an hour, so each timer is 900 seconds lower.
        Assert.Equal(stood[..4].Select(seconds => seconds - Hour / 4), Timers(later)[..4]);
    }

    [Fact]
    public void A_day_begun_before_the_clock_went_back_does_not_begin_again()
    {
        // 12.25 hours after noon is 00:15, so the new day has begun before the deal is started and
        // claimed.
        At(Noon.AddHours(12.25));
        Estate.MysticHouse.Start(MysticHouseSlot.Slot2);
        At(Noon.AddHours(12.75));
        Estate.MysticHouse.Claim(MysticHouseSlot.Slot2);

        var back = At(Noon.AddHours(10.75));
        // The clock shows 22:45 again, but the coming midnight has been used: 1.25 hours to it and
        // 24 more make 25.25.
        Assert.Equal((int)(25.25 * Hour), back.Timers.NewDay);
        var midnight = At(Noon.AddHours(12.5));
        Assert.True(midnight.MysticHouse.Deals[MysticHouseSlot.Slot2].IsClaimed);
        Assert.Equal((int)(23.5 * Hour), midnight.Timers.NewDay);
        // 00:30 a day later is past a midnight not reached before, and only now does the deal open
        // again.
        Assert.False(At(Noon.AddHours(36.5)).MysticHouse.Deals[MysticHouseSlot.Slot2].IsClaimed);
    }
}
