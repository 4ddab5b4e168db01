namespace Velmora.Tests;

public sealed class InventoryEqualityTests
{
    [Fact]
    public void Records_compare_what_the_player_gets_and_skip_the_rest()
    {
        Achievement wins = new(AchievementGroup.Wins, 1, Goal: 5, Progression: 2, false, false, Id: 1);
        ShopCardsDeal deal = new(5, 3, CardDealStatus.Denied, CardDealDenyReason.Arena2NotReached);
        PackDrop pack = new() { Gold = 10 };
        MonthlyDayVoucher day = new(1, MonthlyDayState.Empty, WeekDay.Monday, Level: 1);

        AssertAlike(wins, wins with { Goal = 6 }, wins with { Progression = 3 });
        AssertAlike(deal, deal with { DenyReason = CardDealDenyReason.Arena3NotReached }, deal with { Quantity = 4 });
        AssertAlike(pack, new() { Gold = 10, Emotion = Meta.Emotions[1] }, pack with { Gems = 1 });
        AssertAlike(day, day with { Day = WeekDay.Friday }, day with { DayId = 2 });
        AssertAlike<ShopOfferArenaPack>(new(2, seconds: 60, uniqueId: 7), new(2, 30, 7), new(2, 60, 8));
        AssertAlike<ShopOfferBooster>(new(11004, seconds: 60, uniqueId: 7), new(11004, 60, 8), new(11004, 30, 7));
    }

    static void AssertAlike<T>(T one, T same, T different)
        where T : notnull
    {
        Assert.True(one.Equals(same) && one.GetHashCode() == same.GetHashCode(), $"{one} and {same}");
        Assert.False(one.Equals(different), $"{one} and {different}");
    }
}
