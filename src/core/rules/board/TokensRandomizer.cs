using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

/// <summary>
/// Chooses the colours of a battle's new tokens: a weighted draw, then the rules that may overrule it.
/// </summary>
sealed class TokensRandomizer(Gameplay game)
{
    /// <summary>How likely a wild is, where each real colour weighs 1.</summary>
    const float UniversalColorWeight = 0.2f;

    /// <summary>Steering looks at this many rows next to a base.</summary>
    const int SteeringRows = 2;

    /// <summary>Steering gives a colour at most this many times in a row, and once more on odd turns.</summary>
    const int LongestSteeredRun = 3;

    const int NoColor = -1;

    int runColor = NoColor;
    int runLength;

    public void BeginTurn() => (runColor, runLength) = (NoColor, 0);

    /// <summary>A plain token for a cell of the start board or of a refill. It is not yet on the board.</summary>
    public TokenData NewToken(Point cell, bool isInitial)
    {
        bool isBottom = game.IsBottomRow(cell.y);
        var token = game.FreshToken();
        token.color = ChooseColor(isBottom, isInitial);
        (token.column, token.row) = (cell.x, cell.y);
        token.isCreatedBottom = isBottom;
        return token;
    }

    /// <summary>The bare draw, before any rule has had its say.</summary>
    public int GenerateColor(bool isInitial, bool skipWilds)
    {
        if (game.DEV_FORCE_COLOR >= 0)
            return game.DEV_FORCE_COLOR;
        if (game.Tutorial is { } script)
            return isInitial ? script.NextInitialColor() : script.NextGeneratedColor();

        float wildWeight = skipWilds ? 0 : UniversalColorWeight;
        float roll = game.Random.NextFloat() * (wildWeight + ColorsCount);
        return roll < wildWeight ? UniversalColor : Math.Min((int)(roll - wildWeight), ColorsCount - 1);
    }

    int ChooseColor(bool isBottom, bool isInitial)
    {
        var stats = game.stats;
        int wildLead = (stats.WildsGeneratedBottom - stats.WildsGeneratedTop) * (isBottom ? 1 : -1);
        // Drawn even when steering is about to discard it.
        int color = GenerateColor(isInitial, skipWilds: isInitial || wildLead >= MaxWildsDiff);
        if (game.TutorialModeOn)
            return color;

        if (!isInitial && game.EasyBotFavour != 0)
            color = Steer(color, isBottom);
        else if (game.randomBalanceEnabled && color != UniversalColor)
            color = Balance(color, isBottom);

        (runColor, runLength) = (color, color == runColor ? runLength + 1 : 1);
        if (color == UniversalColor)
            (isBottom ? ref stats.WildsGeneratedBottom : ref stats.WildsGeneratedTop)++;
        return color;
    }

    /// <summary>Replaces a colour that far outnumbers the rarest one of its half with that one.</summary>
    int Balance(int drawn, bool isBottom)
    {
        var counts = CountColors(RowRange.Half(isBottom), stackalloc int[ColorsCount]);
        int rarest = Extreme(counts, commonest: false, NoColor);
        return counts[drawn] - counts[rarest] > game.randomBalanceMaxDiff ? rarest : drawn;
    }

    /// <summary>Feeds the favoured side its commonest colour and the easy bot its rarest.</summary>
    int Steer(int drawn, bool isBottom)
    {
        bool favoursBottom = game.EasyBotFavour < 0;
        var favoured = game.tankFight.Base(favoursBottom);
        if (favoured.HP > favoured.MaxHP)
            return drawn;

        var counts = CountColors(RowRange.AtEdge(isBottom, SteeringRows), stackalloc int[ColorsCount]);
        int excluded = runLength >= LongestSteeredRun + game.turnNumber % 2 ? runColor : NoColor;
        return Extreme(counts, commonest: isBottom == favoursBottom, excluded);
    }

    Span<int> CountColors(RowRange rows, Span<int> counts)
    {
        foreach (var column in game.board)
            for (int row = rows.First; row < rows.End; row++)
                if (column[row] is { IsWild: false } token)
                    counts[token.color]++;
        return counts;
    }

    /// <summary>The commonest or the rarest colour; the lower one on a tie.</summary>
    static int Extreme(ReadOnlySpan<int> counts, bool commonest, int excluded)
    {
        int sign = commonest ? 1 : -1;
        int best = NoColor;
        for (int color = 0; color < ColorsCount; color++)
            if (color != excluded && (best == NoColor || sign * counts[color] > sign * counts[best]))
                best = color;
        return best;
    }
}
