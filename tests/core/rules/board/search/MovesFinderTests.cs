/*
 * Checks the two move searches, one by comparison with a slow reference and the rest on small
 * drawn boards. PlainWalk tries every ordering of neighbouring tokens, and its list must equal
 * that of the fast search in content and in order. Texts turns moves into strings so that lists
 * compare by their cells. The drawn boards pin the limits and the points where MovesFinder2
 * differs from the game's own search.
 */
namespace Velmora.GameEngineM3.Tests;

public sealed class MovesFinderTests
{
    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 4)]
    public void The_fast_search_finds_what_a_plain_walk_finds_in_the_same_order(bool plainOnly, int maxLength)
    {
        for (int seed = 0; seed < 40; seed++)
        {
            var game = Battles.After(turns: 12, seed);
            var expected = PlainWalk(game, plainOnly, maxLength);
            Assert.Equal(
                Texts(expected),
                Texts(game.movesFinder.FindAllAvailableMoves(game.isBottomTurn, plainOnly, maxLength))
            );
        }
    }

    [Fact]
    public void A_half_of_one_colour_stops_every_search_at_its_cap()
    {
        var game = new Scene("", filler: "r").Game;
        Assert.Equal(400, game.movesFinder.FindAllAvailableMoves(true).Count);
        Assert.Equal(400, game.movesFinder.GetAllMovesForPoint(true, new(0, 0), 1, justTokens: true).Count);
        // A half is 5 by 5 cells, so a path of 25 covers all of it.
        Assert.All(new MovesFinder2(game).FindAllAvailableLongestMoves(true), move => Assert.Equal(25, move.Count));
    }

    [Fact]
    public void A_path_from_a_wild_takes_a_colour_only_in_the_simple_search()
    {
        var game = new Scene("0  w r r # #", filler: "#").Game;
        Move towardWild = Scene.Path((2, 0), (1, 0), (0, 0)),
            fromWild = Scene.Path((0, 0), (1, 0), (2, 0));

        Assert.Equal(Texts([towardWild]), Texts(game.movesFinder.FindAllAvailableMoves(true)));
        // The game's own search lets a wild start continue only through wilds, while MovesFinder2
        // lets it take the red that follows.
        Assert.Equal(Texts([fromWild, towardWild]), Texts(new MovesFinder2(game).FindAllAvailableLongestMoves(true)));
    }

    [Fact]
    public void The_middle_size_is_that_of_the_middle_group_met_not_the_median()
    {
        // The groups hold 5, 3 and 4 tokens. The median would be 4, but the group in the middle of
        // the board is the green one, so the size used is 3.
        var game = new Scene("4  b b b b b\n2  g g g # #\n0  r r r r #", filler: "#").Game;
        Assert.Equal(
            [(3, 2)],
            new MovesFinder2(game).FindAllMiddleMoves(true).Select(move => (move.Count, (int)move.Last.y)).Distinct()
        );
    }

    static List<string> Texts(IEnumerable<Move> moves) => [.. moves.Select(move => move.ToString())];

    /// <summary>Walks every ordering of every path, with no masks and no memory.</summary>
    static List<Move> PlainWalk(Gameplay game, bool plainOnly, int maxLength)
    {
        List<Move> found = [];
        // The order of this list decides the order of the moves found, since starts and steps are
        // both taken from it.
        var usable = game.Tokens(game.MoverRows)
            .Where(token => token.CanBeMatched && (token.IsPlain || !plainOnly))
            .ToList();
        foreach (var start in usable)
            Walk(new(start.Position), start.color);
        return found;

        void Walk(Move path, int color)
        {
            // A path may still grow when it is exactly maxLength long, so a limit of 4 also yields
            // paths of 5 cells.
            var steps = usable.FindAll(token =>
                path.Count <= maxLength
                && token.Position.DistanceTo(path.Last) == 1
                && (token.IsWild || token.color == color)
                && !path.points.Contains(token.Position)
            );
            // The cap is tested again before each step, so the walk stops soon after 400 moves are
            // found.
            foreach (var step in steps.TakeWhile(_ => found.Count < 400))
                Walk(new([.. path.points, step.Position]), color);
            // A path is added after its extensions, and only if it is a dead end or exactly
            // maxLength long. Of several orderings with the same cells and end, the first one
            // found is kept.
            if (
                (steps.Count == 0 || path.Count == maxLength)
                && path.Count >= 3
                && found.Count < 400
                && !found.Exists(other => SameCellsAndEnd(path, other))
            )
                found.Add(path);
        }
    }

    /// <summary>Two orderings of one set of cells that end on the same one make the same unit there.</summary>
    static bool SameCellsAndEnd(Move path, Move other) =>
        path.Count == other.Count && path.Last == other.Last && path.points.TrueForAll(other.points.Contains);
}
