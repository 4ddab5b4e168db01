using System.Collections;

namespace Velmora.GameEngineM3;

/// <summary>
/// The tokens of some rows in scan order, column by column from the left and each from the bottom up, read from the
/// board as they are walked. With a centre, only those on or next to it; with a test, only those that pass it when
/// reached. A <c>foreach</c> over it allocates nothing.
/// </summary>
public readonly struct BoardTokens(
    TokenData?[][] board,
    RowRange rows,
    Point? centre = null,
    Func<TokenData, bool>? where = null
) : IEnumerable<TokenData>
{
    public Enumerator GetEnumerator() => new(board, rows, centre, where);

    IEnumerator<TokenData> IEnumerable<TokenData>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the cells; a cell that is empty when reached is passed over.</summary>
    public struct Enumerator(TokenData?[][] board, RowRange rows, Point? centre, Func<TokenData, bool>? where)
        : IEnumerator<TokenData>
    {
        int column;
        int row = rows.First - 1;

        public TokenData Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (column < board.Length)
            {
                if (++row >= rows.End)
                {
                    (column, row) = (column + 1, rows.First - 1);
                    continue;
                }
                if (
                    board[column][row] is { } token
                    && (centre is not { } at || token.Position.DistanceTo(at) <= 1)
                    && where?.Invoke(token) != false
                )
                {
                    Current = token;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => (column, row) = (0, rows.First - 1);

        public readonly void Dispose() { }
    }
}
