using System.Numerics;
using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

/// <summary>
/// The ground that both path searches stand on. A half has 25 cells, numbered in scan order, so a set of cells is one
/// word, and walking its bits upward visits a cell's neighbours in the order that the rules fix.
/// </summary>
public abstract class MovesFinderAbstract(Gameplay game)
{
    /// <summary>A search stops once it has recorded this many paths.</summary>
    public const int MAX_MOVES_COUNT = 400;

    protected const int CellCount = Columns * EnemyLine;

    static readonly uint[] neighbours = [.. Enumerable.Range(0, CellCount).Select(NeighbourMask)];

    readonly int[] colors = new int[CellCount];
    readonly uint[] usableByColor = new uint[ColorsCount + 1];
    int firstRow;

    /// <summary>The cells of the path being tried, first cell first.</summary>
    protected int[] Path { get; } = new int[CellCount];

    /// <summary>The cells that a path may use at all.</summary>
    protected uint Usable { get; private set; }

    protected static uint Bit(int cell) => 1u << cell;

    protected static int First(uint cells) => BitOperations.TrailingZeroCount(cells);

    protected static uint WithoutFirst(uint cells) => cells & cells - 1;

    protected static int Size(uint cells) => BitOperations.PopCount(cells);

    protected static uint Neighbours(int cell) => neighbours[cell];

    /// <summary>Paths over the same cells that end on the same cell are one move, and have one key.</summary>
    protected static int Key(uint cells, int last) => (int)cells | last << CellCount;

    /// <summary>Reads one half of the board as it stands now.</summary>
    /// <param name="plainOnly">Units and specials are walls.</param>
    protected void Load(bool isBottom, bool plainOnly)
    {
        firstRow = RowRange.Half(isBottom).First;
        Array.Clear(usableByColor);
        Usable = 0;
        for (int cell = 0; cell < CellCount; cell++)
        {
            if (game.board[cell / EnemyLine][firstRow + cell % EnemyLine] is not { } token)
                continue;
            colors[cell] = token.color;
            if (token.CanBeMatched && (token.IsPlain || !plainOnly))
            {
                usableByColor[token.color] |= Bit(cell);
                Usable |= Bit(cell);
            }
        }
    }

    protected int ColorAt(int cell) => colors[cell];

    /// <summary>The usable cells that have this colour or are wild.</summary>
    protected uint Matching(int color) => usableByColor[color] | usableByColor[UniversalColor];

    protected Point PointAt(int cell) => new(cell / EnemyLine, firstRow + cell % EnemyLine);

    protected int CellAt(Point point) => point.x * EnemyLine + point.y - firstRow;

    protected Move MoveFromPath(int length)
    {
        Move move = new();
        move.points.Capacity = length;
        FillFromPath(move, length);
        return move;
    }

    /// <summary>Makes a move the first cells of the path being tried.</summary>
    protected void FillFromPath(Move move, int length)
    {
        move.points.Clear();
        for (int i = 0; i < length; i++)
            move.points.Add(PointAt(Path[i]));
    }

    static uint NeighbourMask(int cell)
    {
        static Point At(int cell) => new(cell / EnemyLine, cell % EnemyLine);

        return Enumerable
            .Range(0, CellCount)
            .Where(other => At(other).DistanceTo(At(cell)) == 1)
            .Aggregate(0u, (mask, other) => mask | Bit(other));
    }
}
