/*
 * Pins the rules that inventory objects work out for themselves: gem prices for what is missing,
 * level limits, sums over colours and cards, and the texts of achievements and refusals. Tests
 * that need a player start from a fresh inventory, built anew for each case; the others make just
 * the object they ask about. Where a result rests on the shipped tables, the expected value is
 * mostly read from Meta, so that a change of balance does not break the test.
 */
namespace Velmora.Tests;

public sealed class InventoryRulesTests
{
    readonly Inventory inventory = FreshInventory.Create();

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 4)]
    public void Every_started_block_costs_its_gems(int quantity, int gems)
    {
        var rate = new GemsConvert();
        rate.Rates(target: 15, gems: 2);

        // With 15 to a block, 15 still fit into one and cost 2, while 16 start a second and cost
        // 4. A need of zero or less is free.
        Assert.Equal(gems, rate.Cost(quantity));
    }

    // The shipped rate sells the wait for the crown chest at a gem for every started 20 minutes.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1199, 3)]
    [InlineData(1200, 2)]
    [InlineData(3599, 1)]
    [InlineData(3600, 0)]
    [InlineData(5000, 0)]
    public void Skipping_the_crown_chests_wait_costs_less_the_longer_one_has_waited(int waited, int gems)
    {
        var chest = new MissionsPrizeChest();
        chest.SetData(1, easy: false, medium: false, hard: false, exists: false, nextChestTimeout: 3600);

        // What counts is the time left: after 1199 seconds 2401 remain, which starts a third block
        // of 1200, and after 1200 exactly two remain. A wait of 5000 overshoots the 3600 and costs
        // nothing, not less than nothing.
        Assert.Equal(gems, chest.NextChestPrice(waited));
    }

    [Fact]
    public void Gems_stand_in_for_a_merged_heros_gold_and_colour_but_not_its_cards()
    {
        inventory.Merge(Hex.Decode("8E 01 05 01"));
        var hero = inventory.Heroes[5];
        // -1 means that gems cannot buy the level, here because cards are missing. It must not be
        // confused with 0, which means that nothing is missing.
        Assert.Equal(-1, hero.LevelUpGemsPrice);

        // The hero reads the inventory at each call, so the same object gives a new price after
        // each change below. A fresh inventory already has the gold and colour for this level.
        inventory.Cards[5] = hero.LevelUp!.Cards;
        Assert.Equal(0, hero.LevelUpGemsPrice);

        // One gold short and one block and a unit of red short: each is rounded up by itself.
        inventory.Gold = hero.LevelUp.Gold - 1;
        inventory.Colors.Red = hero.LevelUp.Color - Meta.Shop.Color.Target - 1;
        Assert.Equal(Meta.Shop.Gold.Gems + 2 * Meta.Shop.Color.Gems, hero.LevelUpGemsPrice);
    }

    [Fact]
    public void The_mine_prices_each_missing_colour_by_itself()
    {
        var cost = inventory.GoldMine.Next!.LevelUp;
        inventory.Gold = cost.Gold + 500;
        // Two colours end up one unit short, the null leaves the third exactly at its cost, and
        // the last has 9 to spare. Pooled, that surplus would cover both gaps; priced singly, each
        // gap costs a whole block.
        inventory.Colors = cost.Colors - new ResourceColors(1, 1, null, -9);

        Assert.Equal(2 * Meta.Shop.Color.Gems, inventory.GoldMine.LevelUpGemsPrice);
    }

    /// <summary>
    /// The multipliers 1, 2 and 3 add 20, 50 and 100 percent. The extra is rounded by itself, with
    /// halves going to the even number: 15 gems give 7.5 and so 8, but 25 give 12.5 and so 12.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 100)]
    [InlineData(2, 250, 125)]
    [InlineData(3, 80, 80)]
    [InlineData(1, 7, 1)]
    [InlineData(1, 8, 2)]
    [InlineData(2, 15, 8)]
    [InlineData(2, 25, 12)]
    public void A_gems_bonus_adds_only_its_extra_to_a_pack(int multiplier, int gems, int extra) =>
        Assert.Equal(extra, new ShopOfferGemsMultiplier(multiplier, 60, 1).XGems(new(gems, 1)));

    [Fact]
    public void Levels_beyond_the_tables_stop_at_the_top_where_nothing_is_for_sale()
    {
        // SetHero cuts the level to the top of the table instead of failing. The 9999 cards make
        // sure that the price of -1 below comes from the level and not from missing cards.
        var (hero, mine) = (inventory.SetHero(5, 99), inventory.GoldMine);
        (inventory.Base.Level, mine.Level, inventory.Cards[5]) = (99, 99, 9999);

        Assert.Equal(
            (Meta.HeroLevel[CardRarity.Common].Keys.Max(), true, -1),
            (hero.Level, hero.IsMaximumLevel, hero.LevelUpGemsPrice)
        );
        Assert.Equal(
            (Meta.BaseLevel.Keys.Max(), true, null),
            (inventory.Base.Level, inventory.Base.IsMaximumLevel, inventory.Base.Next)
        );
        // At the top the mine's Next is its current row, while the base's is null, so a null check
        // does not tell that a mine is at its maximum.
        Assert.Equal((mine.Current, -1), (mine.Next, mine.LevelUpGemsPrice));
    }

    /// <summary>
    /// A missing colour counts as zero once the other side has a value: nothing minus 1 is -1, and
    /// 5 minus nothing is 5.
    /// </summary>
    [Fact]
    public void A_colour_stays_absent_only_when_both_sides_lack_it() =>
        Assert.Equal(new(5, -1, -3, null), new ResourceColors(5, null, 2, null) - new ResourceColors(null, 1, 5, null));

    [Fact]
    public void Cards_are_counted_by_rarity_and_colour()
    {
        // 5 is a red common; 10 and 7 are a green and a blue rare.
        var cards = new CardsDictionary
        {
            [5] = 30,
            [10] = 10,
            [7] = 2,
        };

        // Rares adds up the copies, 10 + 2, while CountRares counts the different cards, 2.
        Assert.Equal(
            (42, 30, 12, 2, 0),
            (cards.Total, cards.Commons, cards.Rares, cards.CountRares, cards.Legendaries)
        );
        Assert.Equal(10, cards.ColorSum(CardColor.Green));
    }

    [Theory]
    [InlineData(false, 0, false, false)]
    [InlineData(true, 30, false, true)]
    [InlineData(true, 0, false, true)]
    [InlineData(true, 0, true, false)]
    public void A_deal_is_unclaimed_from_its_start_until_it_is_taken(
        bool started,
        int timer,
        bool claimed,
        bool unclaimed
    )
    {
        // The timer plays no part: 30 and 0 give the same answer. The cases that expect false also
        // need the fresh inventory's other slots to hold nothing unclaimed.
        inventory.MysticHouse.Deals[MysticHouseSlot.Slot1] = new(timer, started, claimed, null, null);

        Assert.Equal(unclaimed, inventory.MysticHouse.HasUnclaimedDeals);
    }

    [Fact]
    public void A_won_challenge_has_no_further_prize()
    {
        var row = Meta.OngoingBattleChallenge[1].Challenge;

        Assert.Same(
            row.PrizesList[row.Goal],
            new BattleChallenge(1, BattleChallengeStatus.Progressing, row.Goal - 1, 0).NextPrize
        );
        // Once won, the challenge keeps pointing at the prize for the goal and does not look one
        // step further.
        Assert.Same(
            row.PrizesList[row.Goal],
            new BattleChallenge(1, BattleChallengeStatus.Victory, row.Goal, 0).NextPrize
        );
    }

    [Fact]
    public void An_achievement_level_may_have_a_text_of_its_own()
    {
        var arena = new Achievement(AchievementGroup.ReachArena, 1, 2, 0, false, false, 1);
        var wins = new Achievement(AchievementGroup.Wins, 1, 1234, 0, false, false, 2);

        // For an arena the goal of 2 is a key into the arena table and its title is shown; for
        // wins the number itself is.
        Assert.Contains(Meta.ArenaLevel[2].Title, arena.Description);
        Assert.Contains("1234", wins.Description);
    }

    /// <summary>
    /// Parameters go in by position, not in the order of the sentence: S comes first and fills the
    /// slot. In the second case 5 fills the hero, and the colour, which was not given, stays blank.
    /// </summary>
    [Theory]
    [InlineData(33, "No lock at position P at the slot S. Is it unlocked already?", "S", "P")]
    [InlineData(23, "Not enough Colors. to upgrade the Hero.5", "5")]
    public void A_refusal_is_explained_even_when_a_parameter_is_missing(
        int code,
        string text,
        params string[] parameters
    ) => Assert.Equal(text, InventoryExceptions.GetMessage(code, parameters));

    [Fact]
    public void A_message_belongs_to_the_family_before_it_and_an_unknown_one_fails()
    {
        Assert.Equal(
            [InventoryError.PendingDropBlock, InventoryError.ShopBuyGold, InventoryError.PendingDrop],
            new[] { 6, 64, 226 }.Select(InventoryExceptions.FamilyOf)
        );
        Assert.Equal(
            "Wrong message code 100",
            Assert.Throws<ArgumentException>(() => InventoryExceptions.GetMessage(100)).Message
        );
    }

    [Fact]
    public void Only_some_families_of_refusal_have_an_exception()
    {
        var refusal = InventoryExceptions.Create(InventoryError.Chests, 31, ChestSlot.Battle_2);

        // The slot is written into the text by its enum name.
        Assert.Equal("No chest at the slot Battle_2", Assert.IsType<InventoryChestsException>(refusal).Message);
        // The error names the family, 50, and not the message 51 that was passed.
        Assert.Equal(
            "Wrong exception code 50",
            Assert.Throws<ArgumentException>(() => InventoryExceptions.Create(InventoryError.Fight, 51)).Message
        );
    }
}
