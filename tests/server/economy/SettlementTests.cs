/*
 * Settles finished fights on a new player's estate and checks two views of them: the prize that
 * Fight returns, which reports changes, and the inventory in Shown, which holds totals. Fight uses
 * empty stats unless a test passes some. Expected totals rest on a new player's start, such as 110
 * gold and a rating of 60.
 */
namespace Velmora.Server.Tests;

public sealed class SettlementTests : EstateTest
{
    /// <summary>
    /// Four different amounts, so that a mixed-up colour shows. The 200 is more than the wallet
    /// holds: a prize reports it in full, but the total stops at 150.
    /// </summary>
    static FightPlayerStats Matched => new() { Colors = new(1, 2, 3, 200) };

    [Fact]
    public void A_win_pays_as_its_arena_does_and_reports_changes_not_totals()
    {
        Estate.Standing.SetRating(130);

        var drop = Fight(FightResult.Win, Matched).ReadFightDrop();

        // Arena and Rating are steps here: 130 plus 30 crosses into arena 2, while the chest keeps
        // level 1, the arena of the fight.
        Assert.True(drop is { IsWin: true, Gold: 15, Battle: { Arena: 1, Rating: 30 }, Chest.Level: 1 });
        Assert.Equal(drop.Chest, Shown.Chests[ChestSlot.Battle_2]);
        Assert.Equal(new(35, 26, 33, 150), Shown.Colors);
        Assert.True(Shown is { Gold: 125, Gems: 160, Battle: { Arena: 2, Rating: 160 }, Offers.Count: 1 });
    }

    [Theory]
    [InlineData(160, -1, -20)]
    [InlineData(15, 0, -15)]
    public void A_loss_costs_rating_down_to_nothing_and_gives_only_colours(
        int rating,
        int arenaChange,
        int ratingChange
    )
    {
        Estate.Standing.SetRating(rating);

        var drop = Fight(FightResult.Loss, Matched).ReadFightDrop();

        Assert.Equal(new(false, 0, 0, new(arenaChange, ratingChange), new(1, 2, 3, 200)), drop);
        // Setting the rating to 15 leaves the highest at the starting 60, and a loss from 160
        // leaves it at 160.
        Assert.Equal(Math.Max(60, rating), Shown.TrophyRoad.MaxRating);
    }

    [Fact]
    public void A_draw_changes_no_rating_and_a_win_finds_no_chest_when_the_slots_are_full()
    {
        Assert.Equal(new(0, 0), Fight(FightResult.Draw).ReadFightDrop().Battle);

        // Select is lazy, so the wins are played as the assertion walks the sequence. Battle_1 is
        // taken from the start; three wins fill the other slots and the fourth finds none.
        var slots = Enumerable.Range(0, 4).Select(_ => Fight(FightResult.Win).ReadFightDrop().Slot);

        Assert.Equal([ChestSlot.Battle_2, ChestSlot.Battle_3, ChestSlot.Battle_4, ChestSlot.None], slots);
    }

    [Fact]
    public void A_booster_doubles_the_colours_granted_but_not_those_reported_and_takes_the_videos_place()
    {
        Estate.Boosters.Start(BoosterKind.DoubleColor_KeysSpeedUpx2, 60);

        var drop = Fight(FightResult.Win, Matched).ReadFightDrop();

        Assert.True(drop is { Colors.Blue: 3, Boosts: [BoosterKind.DoubleColor] });
        // Blue starts at 30, so 36 means that 6 were granted for the 3 reported.
        Assert.True(Shown is { Colors.Blue: 36, Ads.IsFightBonusColors: false });
    }

    [Fact]
    public void A_challenge_counts_wins_and_defeats_instead_of_rating_until_it_is_over()
    {
        Reach(arena: 3);
        Estate.Challenges.Join(1);

        var win = Fight(FightResult.Win, Matched, challenge: 1).ReadFightResultBattleChallenge(Shown.BattleChallenges);
        for (int loss = 0; loss < 4; loss++)
            Fight(FightResult.Loss, challenge: 1);

        Assert.True(win is { IsWin: true, ProgressionChange: 1, DefeatsChange: 0, Colors.Green: 2 });
        // The third defeat ends the challenge; the fourth loss adds nothing to it and costs no
        // rating.
        Assert.True(Shown.BattleChallenges.Top is { Status: BattleChallengeStatus.Defeat, Progression: 1, Defeats: 3 });
        Assert.True(Shown is { Battle.Rating: 400, Gold: 110 });
    }

    [Fact]
    public void A_loss_ends_a_run_of_wins_and_a_best_is_not_a_sum()
    {
        Estate.Missions.Current[MissionSlot.Medium] = new(MissionType.WinsStreak, 3);
        Estate.Missions.Current[MissionSlot.Hard] = new(MissionType.CreateLongMatch, 8);

        foreach (var result in (FightResult[])[FightResult.Win, FightResult.Win, FightResult.Loss, FightResult.Win])
            Fight(result, new() { LongestMatch = 5 });

        // Win, win, loss, win leaves the streak mission at 1, and four matches of 5 leave the
        // longest at 5, not 20.
        Assert.Equal([2, 1, 5], Shown.MissionsList.Values.Select(mission => mission.Progression));
        Assert.Equal((3, 2), (CountOf(AchievementGroup.Wins), CountOf(AchievementGroup.WinStreak)));
    }

    [Fact]
    public void Kinds_of_win_are_told_apart_by_the_base_and_the_deck()
    {
        Fight(FightResult.Win, new() { MyBase = new(HP: 30, Damage: 0) });
        // With 7 of 30 left this is no comeback; 6 of 30, in the last fight, is one.
        Fight(FightResult.Win, new() { MyBase = new(HP: 7, Damage: 23) });
        Fight(FightResult.Loss, new() { MyBase = new(HP: 0, Damage: 30) });
        Estate.Heroes.Gain(76, cards: 1);
        // The changed deck keeps RookiePower at two of the three wins and brings ComboFireParty
        // its one.
        Estate.Heroes.PutInDeck(76);
        Fight(FightResult.Win, new() { MyBase = new(HP: 6, Damage: 24) });

        Assert.Equal(1, CountOf(AchievementGroup.Dominator));
        Assert.Equal(1, CountOf(AchievementGroup.Comeback));
        Assert.Equal(2, CountOf(AchievementGroup.RookiePower));
        Assert.Equal((1, 0), (CountOf(AchievementGroup.ComboFireParty), CountOf(AchievementGroup.ComboMaxHealing)));
    }

    int CountOf(AchievementGroup group) => Shown.AchievementsList.Last(level => level.Group == group).Progression;
}
