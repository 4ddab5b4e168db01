namespace Velmora.Client;

/// <summary>Prize tiles in as many columns as lets them be largest within a room. It is as large as they turn out.</summary>
sealed class TileGrid(Vector2 room, float largestScale, IReadOnlyList<Component> tiles) : Component
{
    static readonly Vector2 Cell = new(Sizes.CardWidth, UIDropItem.Height);
    static readonly Vector2 Gap = new(Space.Medium);

    /// <summary>The tiles had to shrink so far that a card's own words cannot be read.</summary>
    public bool IsCrowded => Node.Children[0].Scale.X * (int)TextSize.Body < (int)TextSize.Small;

    protected override Node Layout()
    {
        // Of the arrangements that are equally large, the one with the fewest gaps, and then the one nearest a square.
        int columns = Enumerable
            .Range(1, Math.Max(1, tiles.Count))
            .MaxBy(columns =>
                (ScaleFor(columns), -columns * RowsFor(columns), -Math.Abs(columns - RowsFor(columns)), columns)
            );
        Grid grid = new(columns, Cell, Gap) { Fit = Fit.Both, CentersLastRow = true };
        grid.Holding([.. tiles.Select(tile => tile.Node)]).Scaled(ScaleFor(columns));
        return new(grid) { Size = SizeFor(columns) * ScaleFor(columns) };
    }

    int RowsFor(int columns) => Math.Max(1, (tiles.Count + columns - 1) / columns);

    Vector2 SizeFor(int columns) => new Vector2(columns, RowsFor(columns)) * (Cell + Gap) - Gap;

    float ScaleFor(int columns)
    {
        var fit = room / SizeFor(columns);
        return MathF.Min(largestScale, MathF.Min(fit.X, fit.Y));
    }
}
