namespace Velmora.Engine;

/// <summary>Centres each child in a cell of one size, row by row from the top left.</summary>
public sealed class Grid(int columns, Vector2 cell, Vector2 spacing = default) : Arranger
{
    /// <summary>A last row that is not full stands in the middle instead of at the left.</summary>
    public bool CentersLastRow { get; init; }

    protected internal override void Arrange()
    {
        int count = 0;
        foreach (var child in Node.ChildList)
            count += child.Active ? 1 : 0;

        var stride = cell + spacing;
        int rows = (count + columns - 1) / columns;
        var room = MakeRoom(Vector2.Max(new Vector2(columns, rows) * stride - spacing, Vector2.Zero));
        float lastRowShift = CentersLastRow ? (rows * columns - count) * stride.X / 2 : 0;
        int index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!child.Active)
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            float left = room.Min.X + column * stride.X + (row == rows - 1 ? lastRowShift : 0);
            Place(child, new Vector2(left, room.Max.Y - row * stride.Y - cell.Y) + (cell - child.Size) / 2);
        }
    }
}
