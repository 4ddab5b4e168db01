namespace Velmora.Server.Tests;

/// <summary>
/// The server's clock set a day ahead and then right again. Each account counts on the server's clock, but never back
/// from the moment that it was last counted at, which it keeps with its data.
/// </summary>
public sealed class ClockJumpTests : EstateTest
{
    const int Hour = 3600;

    static readonly DateTimeOffset Noon = ServerTest.Noon;

    Inventory At(DateTimeOffset moment)
    {
        Estate.CatchUp();
        Estate = StoredJson.Read<Estate>(StoredJson.Write(Estate)).Open(Estate.Settings, moment);
        return Shown;
    }

    [Fact]
    public void A_day_ahead_grants_a_day_once_and_setting_the_clock_right_again_reopens_nothing()
    {
        foreach (var mission in Estate.Missions.Current.Values)
            (mission.Progress, mission.IsCompleted) = (mission.Goal, true);
        Estate.Missions.ClaimChest();
        Estate.MysticHouse.Start(MysticHouseSlot.Slot2);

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
            new int?[] { back.Timers.NewDay, back.GoldMine.TimerNextDrop, back.MissionChest.NextChestTimeout },
            seconds => Assert.InRange(seconds ?? 0, 0, 24 * Hour)
        );

        // Time counts on once the clock has passed the moment that the account reached.
        Assert.True(At(Noon.AddHours(25)) is { ChestKeys: 7, Timers.ChestKey: Hour });
        Assert.True(At(Noon.AddHours(25.5)) is { ChestKeys: 7, Timers.ChestKey: Hour / 2 });
    }
}
