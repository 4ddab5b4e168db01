/*
 * Pins what the random generator yields and how refills and start boards turn its draws into
 * colours. The tests fix a seed or a board picture and then count or compare the colours dealt, so
 * they depend on the number and order of draws as much as on the rules. Refill tests go through
 * NewColor, mostly on a board from RandomRefills, where colours are drawn and not forced.
 */
namespace Velmora.GameEngineM3.Tests;

public sealed class RandomnessTests
{
    // Worked out with a separate implementation. If this fails, every stored fight and replay is broken.
    [Theory]
    [InlineData(0, 879085, 693559, 125389, 6355336)]
    [InlineData(1, 896143, 872365, 633388, 5085750)]
    [InlineData(-1, 655034, 736870, 342666, 14250815)]
    public void The_generators_output_is_pinned(int seed, int first, int second, int third, int fraction)
    {
        BattleRandom random = new();
        random.Seed(seed);
        Assert.Equal(
            [first, second, third],
            Enumerable.Range(0, 3).Select(_ => random.RangeInt(0, 1_000_000)).ToList()
        );
        // The divisor is 2 to the power of 24, so each fraction is an exact float and equality
        // needs no tolerance. This is the fourth draw, because ToList has already taken the first
        // three.
        Assert.Equal(fraction / 16_777_216f, random.NextFloat());
    }

    [Fact]
    public void One_token_in_twenty_one_is_wild_and_the_colours_share_the_rest()
    {
        Gameplay game = new();
        game.Random.Seed(5);
        // CountBy is lazy, so each pass over counts draws another 42,000 colours. A wild is
        // expected 42,000 / 21 = 2,000 times, which leaves 10,000 for each of the four colours.
        var counts = Enumerable
            .Range(0, 42_000)
            .CountBy(_ => game.randomizer.GenerateColor(isInitial: false, skipWilds: false));
        Assert.All(
            counts,
            count =>
                Assert.InRange(count.Value / (count.Key == GameConfig.UniversalColor ? 2_000.0 : 10_000), 0.93, 1.07)
        );
        // The check above sees only colours that turned up, so this one catches a colour that is
        // missing altogether.
        Assert.Equal(5, counts.Count());
    }

    [Fact]
    public void A_half_two_wilds_ahead_gets_no_more()
    {
        var game = RandomRefills("");
        game.stats.WildsGeneratedTop = 3;
        // The bottom starts at 0 wilds against 3 and stops at 5, two ahead. The top then goes from
        // 3 to 7, which is 4 more, so the order of these two lines matters.
        Assert.Equal(5, Enumerable.Range(0, 1000).Count(_ => NewColor(game, row: 0) == 'w'));
        Assert.Equal(4, Enumerable.Range(0, 1000).Count(_ => NewColor(game, row: 9) == 'w'));
    }

    [Fact]
    public void A_start_board_is_plain_and_offers_both_sides_a_move_but_no_long_one()
    {
        Gameplay game = new();
        for (int seed = 0; seed < 300; seed++)
        {
            game.GenerateBoard(seed);
            Assert.Equal(50, game.Tokens(RowRange.All).Count(token => token.IsPlain));
            if (game.Tokens(RowRange.All).Any(token => token.IsWild))
                continue;
            // Taking the first move also fails the test when a side has none.
            foreach (bool side in (bool[])[true, false])
                Assert.InRange(game.movesFinder.GetLongestMoves(side, 3)[0].Count, 3, 5);
        }
    }

    /// <summary>
    /// Red at 5 against 2 is three ahead and gives way, while 4 against 2 stays. Among equally rare
    /// colours the first one after the drawn colour wins, counting round: from 1 the order is 2, 3,
    /// 0, so 3 is dealt.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 5, 2, 3, 5 }, 1)]
    [InlineData(0, new[] { 4, 2, 4, 4 }, 0)]
    [InlineData(3, new[] { 3, 3, 4, 6 }, 0)]
    [InlineData(1, new[] { 3, 6, 4, 3 }, 3)]
    public void A_start_colour_three_ahead_gives_way_to_the_next_rarest(int drawn, int[] counts, int dealt) =>
        Assert.Equal(dealt, StartBoard.EvenOut(drawn, counts));

    [Theory]
    [InlineData("1", null, "g")]
    [InlineData("1", "-2", "g")]
    [InlineData("1", "5", "r")]
    [InlineData("0", null, "r")]
    [InlineData("yes", null, "r")]
    public void Balanced_refills_swap_a_colour_five_ahead_for_the_rarest(string enabled, string? limit, string color)
    {
        // Red stands at 6 and green, the rarest, at 1. A limit of 5 keeps red because the lead has
        // to exceed it.
        var game = new Scene("2  b y . . .\n1  r r r r r\n0  r g . b y").Game;
        game.DEV_FORCE_COLOR = (int)TokenColor.Red;
        game.ApplyMetaConfig(
            new Dictionary<string, string>
            {
                ["ge.random.balance"] = enabled,
                ["ge.random.balance.maxdiff"] = limit ?? "",
            }
        );
        Assert.Equal(color[0], NewColor(game, row: 0));
    }

    [Theory]
    [InlineData(4, 0, "rrrbrrrb")]
    [InlineData(5, 0, "rrrrbrrr")]
    [InlineData(4, 9, "bbbybbby")]
    public void Against_the_easy_bot_the_human_gets_its_commonest_colour_and_the_bot_its_rarest(
        int turn,
        int row,
        string colors
    )
    {
        var game = RandomRefills("9  r r r g g\n8  g b b y y\n1  r r r r b\n0  b b g g y");
        (game.EasyBotFavour, game.turnNumber) = (-1, turn);
        BattleRandom draws = new() { State = game.Random.State };

        Assert.Equal(colors, string.Concat(colors.Select(_ => NewColor(game, row))));
        // Takes one float per refill from a copy of the starting state. Equal states afterwards
        // prove that a favoured refill still uses exactly one draw, so the help does not shift
        // later randomness.
        _ = colors.Sum(_ => draws.NextFloat());
        Assert.Equal(draws.State, game.Random.State);
    }

    [Fact]
    public void A_human_healed_above_the_maximum_gets_no_help()
    {
        var game = new Scene("0  r r r r r").Game;
        (game.EasyBotFavour, game.tankFight.BottomHP) = (-1, 31);
        Assert.Equal('w', NewColor(game, row: 0));
    }

    static Gameplay RandomRefills(string picture)
    {
        var game = new Scene(picture).Game;
        game.DEV_FORCE_COLOR = -1;
        return game;
    }

    /// <summary>
    /// The row picks the half that is refilled: 0 is the bottom's, 9 the top's. The string is
    /// indexed by colour number, with the wild last.
    /// </summary>
    static char NewColor(Gameplay game, int row) =>
        "rgbyw"[game.randomizer.NewToken(new(0, row), isInitial: false).color];
}
