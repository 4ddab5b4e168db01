using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

/// <summary>
/// Gravity. Each pass lets one new token into every column that has a hole and moves tokens on cell by cell. That
/// order is part of the rules: it is the order of the colour draws, and steered colours look at the board as it stands.
/// </summary>
sealed class Refill(Gameplay game)
{
    /// <summary>This turn's new tokens, oldest first.</summary>
    public List<TokenData> GeneratedTokens { get; } = [];

    public void Run(bool towardBottom)
    {
        Span<int> holes = stackalloc int[Columns];
        Span<int> entered = stackalloc int[Columns];
        for (int column = 0; column < Columns; column++)
            foreach (var token in game.board[column])
                if (token is null)
                    holes[column]++;

        var (entryRow, step) = towardBottom ? (Rows - 1, -1) : (0, 1);
        while (!entered.SequenceEqual(holes))
            for (int column = 0; column < Columns; column++)
            {
                if (entered[column] == holes[column])
                    continue;
                if (game.board[column][entryRow] is null)
                    Enter(new(column, entryRow), outPos: entryRow - step * ++entered[column]);
                Fall(column, entryRow, step);
            }
        game.BoardView?.BulkTokensMove();
    }

    void Enter(Point cell, int outPos)
    {
        var token = game.randomizer.NewToken(cell, isInitial: false);
        game.BoardView?.SpawnToken(token, 0);
        game.Place(token, cell);
        GeneratedTokens.Add(token);
        game.BoardView?.TokenSpawnedOutTheBoard(token, outPos);
        game.BoardView?.TokenMove(token, cell.x, cell.y);
    }

    void Fall(int column, int entryRow, int step)
    {
        var cells = game.board[column];
        for (int row = entryRow + step; row is >= 0 and < Rows; row += step)
            if (cells[row] is null && cells[row - step] is { } token)
            {
                game.BoardView?.TokenMove(token, column, row);
                cells[row - step] = null;
                game.Place(token, new(column, row));
            }
    }
}
