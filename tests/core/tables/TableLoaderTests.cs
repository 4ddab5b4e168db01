/*
 * Checks how table rows become the static values of Meta, from the quoting of one cell to the
 * failure of a whole load. Most tests hand extra rows to LoadWith, which puts them behind the
 * built-in ones, and read the outcome through Meta; two others alter the package text and call
 * Meta.Real on it. Meta is shared static state, so what a test reads depends on the load before
 * it, and two loads must not overlap.
 */
using CsCheck;

namespace Velmora.Tests;

public sealed class TableLoaderTests : ReloadsTables
{
    /// <summary>
    /// The third cell holds a backslash and an n, which become one line feed. The fourth holds a
    /// tab, so it makes a third column, which is ignored.
    /// </summary>
    [Theory]
    [InlineData("\"\"5\"", "5")]
    [InlineData("a\"\"b", "a\"b")]
    [InlineData(@"a\n", "a\n")]
    [InlineData("a\textra", "a")]
    public void A_cell_loses_its_spreadsheet_quoting(string cell, string expected)
    {
        LoadWith(("config", $"key\t{cell}"));

        Assert.Equal(expected, Meta.Config["key"]);
    }

    [Fact]
    public void The_last_row_of_a_key_wins_and_an_empty_line_ends_the_table()
    {
        // The padded 7 is read, then the empty row ends the table, so the 8 is not reached.
        // Without the empty row the last one would win and give 8.
        LoadWith(("shopcards", "1\t 7 "), ("shopcards", ""), ("shopcards", "1\t8"));

        Assert.Equal(7, Meta.ShopCardCostGold[CardRarity.Common]);
    }

    [Fact]
    public void A_load_forgets_the_rows_of_the_one_before()
    {
        LoadWith(("avatars", "99\t1\t5\t6"), ("chestrerolls", "11\t3\t2"));
        Assert.Equal((6, 2), (new ResourceAvatar(99).PictureId, Meta.GetChestRerolls(ChestKind.Wooden, 3)));

        LoadWith();

        Assert.DoesNotContain(99, Meta.Avatar.Keys);
        // With its row gone the lookup answers 0 instead of throwing.
        Assert.Equal(0, Meta.GetChestRerolls(ChestKind.Wooden, 3));
    }

    [Fact]
    public void A_setting_that_is_missing_or_no_whole_number_gives_its_default()
    {
        LoadWith(("config", "padded\t 7 "), ("config", "fraction\t7.5"), ("config", "blank\t"));
        string[] keys = ["padded", "fraction", "blank", "absent"];

        // 7.5 is no whole number, so the integer getter falls back to -1 where the float getter
        // below still gives 7.5.
        Assert.Equal([7, -1, -1, -1], keys.Select(key => Meta.GetConfigValueInt(key, -1)));
        Assert.Equal([7, 7.5f, -1, -1], keys.Select(key => Meta.GetConfigValueFloat(key, -1)));
    }

    [Fact]
    public void A_switch_is_on_only_for_its_two_exact_spellings()
    {
        LoadWith(("config", "one\t1"), ("config", "word\ttrue"), ("config", "capital\tTrue"), ("config", "blank\t"));
        string[] keys = ["one", "word", "capital", "blank", "absent"];

        // The default is true, yet "blank" stays off: only an absent key takes the default, unlike
        // the number getters, which also use it for a blank value.
        Assert.Equal(["one", "word", "absent"], keys.Where(key => Meta.GetConfigValueBool(key, true)));
    }

    [Fact]
    public void Sundays_of_one_level_share_their_chest_until_the_next_load()
    {
        var chest = Meta.MonthlyDrop.Get(WeekDay.Sunday, 5);
        Assert.Same(chest, Meta.MonthlyDrop.Get(WeekDay.Sunday, 5));
        Assert.NotSame(chest, Meta.MonthlyDrop.Get(WeekDay.Sunday, 6));

        LoadWith();

        // The chest is compared by reference, so a cache that outlived the load would show here.
        Assert.NotSame(chest, Meta.MonthlyDrop.Get(WeekDay.Sunday, 5));
    }

    [Fact]
    public void Each_column_lands_in_its_own_field()
    {
        // Values differ within most rows, so that swapped columns show. The rows also refer to one
        // another: trophy road row 1 names chest 21 at level 20, the chestdrops row, and row 2
        // names booster 77.
        LoadWith(
            ("herolevelups", "20\t4\t2\t3\t4\t5\t6\t7"),
            ("chestdrops", "20\t21\t2\t3\t4\t5\t6\t7\t8"),
            ("baselevels", "20\t1\t2\t3\t4\t5\t6"),
            ("minelevels", "20\t1\t2\t3\t4\t5\t6"),
            ("boosters", "21\t2\t77"),
            ("shopchestsandboosters", "20\t21\t\t77"),
            ("shoparenapacks", "20\t100\t200\t3\t21\t1\t6"),
            ("piggybank", "20\t1\t2\t3\t4\t5\t6\t7\t8"),
            ("trophyroad", "1\t3\t21\t20"),
            ("trophyroad", "2\t2\t77\t0")
        );

        // One herolevelups row fills two tables: its third column goes to HeroLevel, the five
        // after it to HeroLevelUp.
        Assert.Equal(new(Multiplier: 2), Meta.HeroLevel[CardRarity.Rare][20]);
        Assert.Equal(new(Cards: 3, Gold: 4, Color: 5, Exp: 6, BaseMinLevel: 7), Meta.HeroLevelUp[CardRarity.Rare][20]);
        MetaChestDrop drop = new(Gold: new(2, 3), Gems: new(4, 5), new(Total: 6, Rares: 7, Legendaries: 8));
        Assert.Equal(drop, Meta.TrophyRoad[1].AsChest?.Drop);
        // The 2 in the boosters row comes out as 7200, which is 2 times 3600.
        Assert.Equal(new(BoosterKind.KeysSpeedUpx2, 7200), Meta.TrophyRoad[2].AsBooster);
        Assert.Equal(new(HP: 1, new(Colors: 2, Gold: 3, Gems: 4, ChestKeys: 5), new(Exp: 6)), Meta.BaseLevel[20]);
        // The columns don't follow the record: 3 and 4 are the gold and the four colors, and only
        // then come PerAd and BaseMinLevel.
        Assert.Equal(
            new(YieldPerDay: 1, Capacity: 2, PerAd: 5, BaseMinLevel: 6, new(Gold: 3, new(4, 4, 4, 4))),
            Meta.MineLevel[20]
        );
        Assert.Equal([BoosterKind.KeysSpeedUpx2], Meta.ShopChestsWithBoosts[20].Boosts.Keys);
        Assert.True(Meta.ShopArenaPacks[20] is { Gold: 100, Gems: 200, Avatar.Id: 3, XBadge: 6, Boosts.Count: 1 });
        Assert.True(Meta.PiggyBankLevels[20] is { Goal: 1, PriceGems: 2, Avatar.Id: 3, Gems: 4, Gold: 5 });
        Assert.Equal(drop.Cards, Meta.PiggyBankLevels[20].ChestDrop.Cards);
    }

    [Theory]
    [InlineData("heroes", "\t\t", "Int parse error", "Int can't be parsed '' ar Idx: 0")]
    [InlineData("heroes", "5\tshort", "Exception", null)]
    [InlineData("shopcards", "1\t99999999999", "Exception", null)]
    [InlineData("herolevelups", "1\t2\t1\t1\t1\t1\t1\t1", "Exception", null)]
    [InlineData("chestdrops", "1\t99\t0\t0\t0\t0\t0\t0\t0", "Exception", null)]
    [InlineData("trophyroad", "1\t4\t1\t0", "Exception", null)]
    [InlineData("textingkeys", "9999\t9999\tkey", "Exception", null)]
    [InlineData("shop", "gold\t1\t1", "Int parse error", "MetaShop wrong index: gold")]
    [InlineData(
        "shoparenapacks",
        "17\t0\t0\t0\t21\t0\t1",
        "Int parse error",
        "MetaShopArenaPack invalid arguments: Silver, Arena.17"
    )]
    [InlineData(
        "battlechallenges",
        "0\t1\t1\t1\t1\t1\t1",
        "Int parse error",
        "Wrong params for Meta.BattleChallenge. Prizes for Kind.None not found"
    )]
    public void A_bad_row_fails_the_load_with_its_line_and_file(string table, string row, string problem, string? cause)
    {
        var error = Assert.Throws<ArgumentException>(() => LoadWith((table, row)));

        // The added row follows the built-in lines, whose count includes the header, so its
        // one-based line number is that count plus one.
        Assert.Equal($"{problem} at line {BuiltIn[table].Count + 1}, {table}.csv", error.Message);
        // A null cause means that the inner exception is absent or is no ArgumentException.
        Assert.Equal(cause, (error.InnerException as ArgumentException)?.Message);
        Assert.False(Meta.IsLoaded);
    }

    [Fact]
    public void Texts_without_an_area_that_the_shop_needs_fail_the_load()
    {
        // Renaming the area leaves the rows well formed, so the load fails on the lookup of the
        // name and not on a line.
        var package = TablePackage.Parse(BuiltIn.ToString().Replace("Shop-Pack-Template", "Renamed"));

        var error = Assert.Throws<KeyNotFoundException>(() => Meta.Real(new(package)));

        Assert.Contains("Shop-Pack-Template", error.Message);
    }

    [Fact]
    public void A_damaged_package_loads_or_fails_clearly_and_cheaply()
    {
        var text = BuiltIn.ToString();
        // Three times the cost of an undamaged load is the limit, so a damaged number must not
        // lead to a huge allocation.
        var budget = 3 * Allocated(() => Meta.Real(new(TablePackage.Parse(text))));

        // Half of the damage goes to the numbers, which the texts would otherwise outweigh.
        var place = Gen.OneOf(Gen.Int[0, BuiltIn.WithoutTexts().ToString().Length], Gen.Int[0, text.Length]);
        // The last choice cuts everything from the chosen place to the end.
        var cut = Gen.OneOf(Gen.Int[0, 3], Gen.Int[0, 300], Gen.Const(text.Length));
        var junk = Gen.OneOf(Gen.String[0, 20], Gen.String[Gen.Char["0123456789-\t\n\"<>"], 0, 12]);

        Gen.Select(place, cut, junk)
            .Sample(
                (at, length, insert) =>
                {
                    // The end is clamped, so a cut of 300 that starts two characters before the
                    // end removes just those two.
                    var damaged = text[..at] + insert + text[Math.Min(at + length, text.Length)..];
                    Assert.InRange(Allocated(() => LoadOrFailClearly(damaged)), 0, budget);
                },
                iter: 300,
                threads: 1
            );
    }

    /// <summary>
    /// A load that succeeds passes; a failure must name its line and file, or the table, area or
    /// default language that is wanting.
    /// </summary>
    static void LoadOrFailClearly(string package)
    {
        if (Record.Exception(() => Meta.Real(new(TablePackage.Parse(package)))) is { } error)
            Assert.Matches(
                @"at line \d+, \w+\.csv$|has no table|have no (area|default language)|hasn't default",
                error.Message
            );
    }

    /// <summary>
    /// Counts what the calling thread allocates, even if it is collected meanwhile. Work on another
    /// thread would go unseen.
    /// </summary>
    static long Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
