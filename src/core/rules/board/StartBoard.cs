using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

/// <summary>Deals a fair first board: even colours in each half, no long path, and a move for both sides.</summary>
static class StartBoard
{
    /// <summary>A drawn colour this far ahead of another in its half is replaced by that other.</summary>
    const int MaxColorLead = 3;

    const int MaxTrimPasses = 200;

    public static void Deal(Gameplay game)
    {
        bool isRandom = !game.TutorialModeOn && game.DEV_FORCE_COLOR < 0;
        Fill(game, evenOut: isRandom);
        if (isRandom)
        {
            TrimLongPaths(game, isBottom: true);
            TrimLongPaths(game, isBottom: false);
        }
        if (!game.TutorialModeOn)
            MoveGuarantee.Ensure(game, preferred: []);
    }

    /// <summary>The drawn colour, or the one that lags furthest behind it; on a tie the next in cyclic order.</summary>
    internal static int EvenOut(int drawn, ReadOnlySpan<int> counts)
    {
        int rarest = drawn;
        for (int offset = 1; offset < ColorsCount; offset++)
        {
            int other = (drawn + offset) % ColorsCount;
            if (counts[other] < counts[rarest])
                rarest = other;
        }
        return counts[drawn] - counts[rarest] >= MaxColorLead ? rarest : drawn;
    }

    static void Fill(Gameplay game, bool evenOut)
    {
        Span<int> bottomCounts = stackalloc int[ColorsCount];
        Span<int> topCounts = stackalloc int[ColorsCount];
        for (int column = 0; column < Columns; column++)
        for (int row = 0; row < Rows; row++)
        {
            var token = game.randomizer.NewToken(new(column, row), isInitial: true);
            if (evenOut)
            {
                var counts = game.IsBottomRow(row) ? bottomCounts : topCounts;
                token.color = EvenOut(token.color, counts);
                counts[token.color]++;
            }
            game.Place(token, token.Position);
        }
    }

    /// <summary>Recolours the middle of every path that is too long, until none is left.</summary>
    static void TrimLongPaths(Gameplay game, bool isBottom)
    {
        for (int pass = 0; pass < MaxTrimPasses; pass++)
        {
            var longPaths = game.movesFinder.GetLongestMoves(isBottom, FirstTurnMaxMatch + 1);
            if (longPaths.Count == 0)
                return;
            foreach (var middle in longPaths.Select(path => path[path.Count / 2]).Distinct())
            {
                var token = game[middle];
                int drawn = game.randomizer.GenerateColor(isInitial: false, skipWilds: true);
                token.color = drawn == token.color ? (drawn + 1) % ColorsCount : drawn;
            }
        }
    }
}
