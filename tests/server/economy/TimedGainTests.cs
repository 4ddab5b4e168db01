/*
 * Checks what the passing of time brings: keys, free chests, mine gold, and the renewal of deals,
 * missions, offers, the piggy bank and the season. The clock starts at noon and moves by After,
 * which also stores and reloads the estate, so a gain must survive storage to count. Where After
 * and Shown share a tuple, After is evaluated first and Shown reads the later moment.
 */
namespace Velmora.Server.Tests;

public sealed class TimedGainTests : EstateTest
{
    const int Hour = 3600;

    [Fact]
    public void Keys_come_hourly_up_to_the_cap_and_a_full_ring_saves_no_time()
    {
        // From 3 keys, two hours give 5, and the quarter already run leaves 2700 seconds.
        Assert.True(After(2.25) is { ChestKeys: 5, Timers.ChestKey: 2700 });
        Assert.True(After(100.5) is { ChestKeys: 8, Timers.ChestKey: 0 });
        Estate.Chests.Unlock(ChestSlot.Battle_1, [1]);
        Assert.True(Shown is { ChestKeys: 7, Timers.ChestKey: Hour });
        // About a third of a second is left and is shown as 1: the timer rounds up.
        Assert.True(After(0.9999) is { ChestKeys: 7, Timers.ChestKey: 1 });
    }

    [Fact]
    public void The_speed_up_counts_double_just_while_it_runs()
    {
        Estate.Boosters.Start(BoosterKind.KeysSpeedUpx2, Hour);
        // A second start adds to the first, which makes 4500 seconds at double speed.
        Estate.Boosters.Start(BoosterKind.KeysSpeedUpx2, Hour / 4);

        Assert.Equal(Hour / 2, Shown.Timers.ChestKey);
        // Its last quarter of an hour makes half a key; the other half takes half an hour.
        Assert.True(After(1) is { ChestKeys: 5, Timers.ChestKey: 2700 });
        // Of 2.75 hours in all, 1.25 count twice. That makes 4 hours and so 4 keys, with nothing
        // left over.
        Assert.True(After(1.75) is { ChestKeys: 7, Timers.ChestKey: Hour, Boosts.Count: 0 });
    }

    [Fact]
    public void A_clock_that_is_set_back_and_forth_gives_nothing_twice()
    {
        After(2);
        Assert.Equal(5, After(-48).ChestKeys);
        // The hour counts from the time set back to, without waiting for the 48 to pass again.
        Assert.Equal(6, After(1).ChestKeys);
    }

    [Fact]
    public void Free_chests_fill_two_slots_and_the_wait_starts_again_with_a_claim()
    {
        static int Ready(Inventory shown) => shown.Chests.Values.Count(chest => chest.Kind == ChestKind.Wooden);

        Assert.Equal((1, 4 * Hour), (Ready(Shown), Shown.Timers.WoodenChest));
        Assert.Equal((2, 0), (Ready(After(50)), Shown.Timers.WoodenChest));
        Estate.Chests.Claim(ChestSlot.Wooden_2);
        Assert.Equal((1, Hour), (Ready(After(3)), Shown.Timers.WoodenChest));
        Estate.Chests.Claim(ChestSlot.Wooden_1);
        // This claim leaves the running wait alone: its last hour fills a slot, and the next wait
        // has three of its four hours to go.
        Assert.Equal((1, 3 * Hour), (Ready(After(2)), Shown.Timers.WoodenChest));
    }

    [Fact]
    public void The_mine_loses_no_fraction_stops_when_full_and_keeps_what_the_wallet_cannot_hold()
    {
        Estate.Mine.Level = 6;
        After(1);
        Assert.Equal(32, Estate.Mine.Collect());
        After(1.5);
        // Gold drops by the full hour, here one more, and the fraction is carried: 32 and then 33
        // fit a rate of 32.5.
        Assert.Equal(33, Estate.Mine.Collect());

        Assert.True(After(24 * 400).GoldMine is { Gold: 390, TimerNextDrop: 0 });
        Estate.Wallet.Gold = Estate.Wallet.Capacity.Gold - 100;
        Assert.Equal(100, Estate.Mine.Collect());
        // What did not fit stays: 390 less 100 is 290, and the stopped timer starts a full hour
        // again.
        Assert.True(Shown.GoldMine is { Gold: 290, TimerNextDrop: Hour });
    }

    [Fact]
    public void Midnight_renews_deals_and_videos_but_keeps_a_conversion_that_is_paid_for()
    {
        Estate.Shop.BuyCards(CardDealKind.Card1);
        Estate.MysticHouse.Start(MysticHouseSlot.Slot2);
        Estate.Ads.Redeem(AdKind.ShopCardsRefresh, Shown.Ads[AdKind.ShopCardsRefresh]);

        // Half past eleven, 1800 seconds before the new day; the next half hour ends exactly at
        // midnight.
        var evening = After(11.5);
        var morning = After(0.5);

        Assert.True(evening is { Timers.NewDay: 1800, Ads.IsShopCardsRefresh: false });
        Assert.True(evening.ShopDeals.Cards[CardDealKind.Card1].IsClaimed);
        Assert.True(morning is { Timers.NewDay: 24 * Hour, Ads.IsShopCardsRefresh: true });
        Assert.True(morning.ShopDeals.Cards[CardDealKind.Card1].IsAvailable);
        Assert.Equal(
            evening.MysticHouse.Deals[MysticHouseSlot.Slot2],
            morning.MysticHouse.Deals[MysticHouseSlot.Slot2]
        );
        Assert.True(morning.MysticHouse.Deals[MysticHouseSlot.Slot2].CanClaim);
    }

    [Fact]
    public void New_missions_come_with_the_next_chest_and_skipping_costs_only_the_time_left()
    {
        foreach (var mission in Estate.Missions.Current.Values)
            (mission.Progress, mission.IsCompleted) = (mission.Goal, true);
        Estate.Missions.ClaimChest();
        // Read after the chest is claimed, so that its contents do not blur the price of the skip.
        int gems = Estate.Wallet.Gems;

        Assert.False(After(7.5).MissionChest.IsExists);
        Estate.Missions.SkipWait();

        Assert.True(Shown.MissionChest is { IsExists: true, CanClaim: false });
        Assert.Equal(gems - 2, Shown.Gems);
        Assert.Equal(3, Shown.MissionsList.Values.Where(m => !m.IsFinished).DistinctBy(m => m.MType).Count());
    }

    [Fact]
    public void The_gold_offer_comes_at_the_second_arena_lasts_a_day_and_returns_as_another()
    {
        Assert.Empty(After(100).Offers);
        Reach(arena: 2);
        var first = Assert.IsType<ShopOfferGoldSpecial>(Assert.Single(Shown.Offers).Value);

        Assert.Equal((first.UniqueId, Hour), (After(23).Offers.Slot1!.UniqueId, Shown.Offers.Slot1!.ExpireSeconds));
        Assert.Empty(After(1).Offers);
        Assert.NotEqual(first.UniqueId, After(48).Offers.Slot1!.UniqueId);
    }

    [Fact]
    public void A_setting_brings_every_kind_of_offer_but_never_two_of_one()
    {
        // Open changes the estate itself, and After passes its settings on at each reload.
        Estate.Open(new() { AllOfferKinds = true }, Estate.Now);
        Reach(arena: 2);

        // ToList plays the 30 rounds once; a lazy sequence would play them again for the second
        // assertion.
        var rounds = Enumerable
            .Range(0, 30)
            .Select(_ => After(72).Offers.Values.Select(o => o.Kind).ToHashSet())
            .ToList();

        Assert.All(rounds, kinds => Assert.Equal(2, kinds.Count));
        Assert.Equal(6, rounds.SelectMany(kinds => kinds).Distinct().Count());
    }

    [Fact]
    public void A_full_piggy_bank_waits_two_days_and_then_starts_over()
    {
        Reach(arena: 2);
        Estate.PiggyBank.CountWins(20);

        // Twenty wins stop at 8, and after 47 hours one of the 48 is left.
        Assert.True(After(47).PiggyBank is { Progression: 8, IsAvailable: true, ExpireSeconds: Hour });
        Assert.True(After(1).PiggyBank is { Level: 1, Progression: 0, IsAvailable: false });
    }

    [Fact]
    public void An_ended_season_is_held_until_all_that_it_earned_is_claimed()
    {
        // Below arena 3 the season does not run out, though 100 days are more than its 28.
        Assert.True(After(24 * 100).BattlePass is { Season: 1, IsActive: true, ForceUnclaimed: false });
        Reach(arena: 3);
        for (int win = 0; win < 7; win++)
            Fight(FightResult.Win);
        // Six of the seven wins count, and progress opens again at midnight, 12 hours after noon.
        Assert.True(Shown.BattlePass is { Progression: 6, CanProgress: false, NextProgressSeconds: 12 * Hour });

        Assert.True(
            After(24 * 28).BattlePass is { Season: 1, IsOver: true, ForceUnclaimed: true, FirstLockedLevel: 3 }
        );
        for (int level = 0; level <= 2; level++)
        {
            Assert.True(After(24).BattlePass.ForceUnclaimed);
            Estate.Pass.Claim(level, BattlePassRewardPaymentType.Free);
        }

        // The new season begins with the last claim, so it has its full 28 days although the old
        // one ended days before.
        Assert.True(
            Shown.BattlePass is { Season: 2, TimeLeft: 28 * 24 * Hour, ForceUnclaimed: false, FirstLockedLevel: 1 }
        );
    }
}
