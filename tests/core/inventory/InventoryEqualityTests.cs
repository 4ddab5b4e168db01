/*
 * Pins which fields count when inventory records are compared, and how two inventories report
 * where they differ. Most cases go through AssertAlike, which takes a record, one that must equal
 * it and one that must not. The equal one usually differs in a field that is meant to be skipped,
 * so a test fails both when a skipped field starts to count and when a counted one is dropped.
 */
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

        // The goal is skipped and the progress counts. Each line below reads the same way: the
        // second argument changes what is skipped, the third what counts.
        AssertAlike(wins, wins with { Goal = 6 }, wins with { Progression = 3 });
        AssertAlike(deal, deal with { DenyReason = CardDealDenyReason.Arena3NotReached }, deal with { Quantity = 4 });
        AssertAlike(pack, new() { Gold = 10, Emotion = Meta.Emotions[1] }, pack with { Gems = 1 });
        AssertAlike(day, day with { Day = WeekDay.Friday }, day with { DayId = 2 });
        AssertAlike<ShopOfferArenaPack>(new(2, seconds: 60, uniqueId: 7), new(2, 30, 7), new(2, 60, 8));
        // The reverse of the arena pack above: here the time left counts and the unique id is
        // skipped.
        AssertAlike<ShopOfferBooster>(new(11004, seconds: 60, uniqueId: 7), new(11004, 60, 8), new(11004, 30, 7));
        AssertAlike<ShopOfferChestAndBoosters>(new(arena: 4, id: 1, 60, 6), new(4, 1, 60, 9), new(3, 1, 60, 6));
        AssertAlike(CrownChest(hard: false, 600), CrownChest(hard: false, 30), CrownChest(hard: true, 600));
    }

    static MissionsPrizeChest CrownChest(bool hard, int timeout)
    {
        MissionsPrizeChest chest = new();
        chest.SetData(arena: 1, easy: true, medium: true, hard, exists: true, nextChestTimeout: timeout);
        return chest;
    }

    [Fact]
    public void Every_part_that_differs_is_named_in_order_and_the_first_one_alone_when_asked()
    {
        Inventory client = new() { Gold = 500, Colors = new(68, 36, 81, 113) };
        (client.Battle.Arena, client.Battle.Rating) = (2, 160);
        var server = client.Copy();
        // Changes only the copy. If it shared its Battle with the client, the new rating would
        // show on both sides and no difference would be named.
        server.Colors = new(68, 41, 81, 118);
        server.Battle.Rating = 150;

        Assert.Equal(["Colors", "Battle"], client.Differences(server));
        // The first in the inventory's own order, where Colors comes before Battle.
        Assert.Equal("Colors", client.FirstDifference(server));
        Assert.Empty(client.Differences(client.Copy()));
        Assert.Null(client.FirstDifference(client.Copy()));
    }

    [Fact]
    public void A_bare_amount_equals_any_kind_of_that_amount_while_a_kind_equals_only_its_own()
    {
        ResourceConvert bare = new(10);
        ResourceConvert[] kinds =
        [
            new ResourceConvertSimple(10, SimpleResourceKind.Gold),
            new ResourceConvertColor(10, CardColor.Red),
            new ResourceConvertCard(10, CardRarity.Rare),
        ];

        Assert.All(kinds, kind => Assert.True(bare.Equals(kind), $"{kind}"));
        // Equality here depends on which side is asked: a bare 10 equals 10 gold, but 10 gold
        // doesn't equal a bare 10. Swapping the operands of a comparison can thus change its
        // result.
        Assert.All(kinds, kind => Assert.False(kind.Equals(bare), $"{kind}"));
        Assert.False(bare.Equals(new ResourceConvert(11)));
        Assert.False(kinds[0].Equals(kinds[1]));
        AssertAlike(kinds[0], new ResourceConvertSimple(10, SimpleResourceKind.Gold), kinds[0] with { Amount = 11 });
        AssertAlike<ResourceConvert>(
            kinds[1],
            new ResourceConvertColor(10, CardColor.Red),
            new ResourceConvertColor(10, CardColor.Blue)
        );
    }

    [Fact]
    public void Pending_packs_that_wait_for_nothing_are_all_alike()
    {
        PackPendingDrop none = new(1, null) { Gold = 5 };
        PackPendingDrop waiting = new(1, new(ChestKind.Silver, 1, Gold: 5, Gems: 0, null, null)) { Gold = 5 };

        // With no chest to decide on, the id, gold, gems and boosts are all skipped. Once there is
        // one, the id counts, as the next check shows.
        AssertAlike(none, new(2, null) { Gems = 3, Boosts = { [BoosterKind.DoubleColor] = 1 } }, waiting);
        AssertAlike(
            waiting,
            new(1, new(ChestKind.Silver, 1, Gold: 5, Gems: 0, null, null)) { Gold = 5 },
            waiting with
            {
                UniqueId = 2,
            }
        );
    }

    [Fact]
    public void A_level_that_goes_unknown_keeps_whether_it_was_the_top()
    {
        ResourceBase top = new() { Level = Meta.BaseLevel.Count };
        ResourceBase low = new() { Level = 1 };

        (top.Level, low.Level) = (null, null);

        // IsMaximumLevel keeps the answer from the last known level, while Current and Next have
        // no level to look up and become null.
        Assert.Equal((true, false), (top.IsMaximumLevel, low.IsMaximumLevel));
        Assert.Equal((null, null), (top.Current, top.Next));
    }

    static void AssertAlike<T>(T one, T same, T different)
        where T : notnull
    {
        // Equal records must share a hash code, or sets and dictionaries would miss them. Unequal
        // ones may share one by chance, so only Equals is checked for those.
        Assert.True(one.Equals(same) && one.GetHashCode() == same.GetHashCode(), $"{one} and {same}");
        Assert.False(one.Equals(different), $"{one} and {different}");
    }
}

public sealed class AvatarEqualityTests : ReloadsTables
{
    [Fact]
    public void Avatars_that_show_the_same_picture_are_alike()
    {
        // Adds avatar 99 with picture 5, the one that avatar 1 shows, so the two differ in id but
        // not in what is seen.
        LoadWith(("avatars", "99\t1\t300\t5"));

        Assert.Equal(new RewardAvatar(1), new RewardAvatar(99));
        Assert.Equal(new RewardAvatar(1).GetHashCode(), new RewardAvatar(99).GetHashCode());
        Assert.NotEqual(new RewardAvatar(1), new RewardAvatar(2));
    }
}
