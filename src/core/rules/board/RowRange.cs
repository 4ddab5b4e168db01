namespace Velmora.GameEngineM3;

/// <summary>The rows from <paramref name="First"/> up to, but not including, <paramref name="End"/>.</summary>
public readonly record struct RowRange(int First, int End)
{
    public static RowRange All => new(0, GameConfig.Rows);

    public int Last => End - 1;

    public static RowRange Half(bool isBottom) => AtEdge(isBottom, GameConfig.EnemyLine);

    /// <summary>The <paramref name="depth"/> rows nearest to a side's base.</summary>
    public static RowRange AtEdge(bool isBottom, int depth) =>
        isBottom ? new(0, depth) : new(GameConfig.Rows - depth, GameConfig.Rows);

    public bool Contains(int row) => row >= First && row < End;
}
