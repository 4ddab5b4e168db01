namespace Velmora.Engine;

/// <summary>Lines children up from left to right, or from top to bottom.</summary>
public sealed class Flow(Axis axis, float spacing = 0) : Arranger
{
    /// <summary>A row that is as large as its children.</summary>
    public static Flow Row(float spacing, params ReadOnlySpan<Node> children) =>
        new Flow(Axis.Horizontal, spacing) { Fit = Fit.Both }.Holding(children);

    /// <summary>A column that is as large as its children.</summary>
    public static Flow Column(float spacing, params ReadOnlySpan<Node> children) =>
        new Flow(Axis.Vertical, spacing) { Fit = Fit.Both }.Holding(children);

    protected internal override void Arrange()
    {
        var room = MakeRoom(Measure());
        float along = axis == Axis.Horizontal ? room.Min.X : room.Max.Y;
        foreach (var child in Node.ChildList)
        {
            if (!child.Active)
                continue;
            var across = room.Min + (room.Size - child.Size) * Align;
            if (axis == Axis.Horizontal)
            {
                Place(child, new(along, across.Y));
                along += child.Width + spacing;
            }
            else
            {
                Place(child, new(across.X, along - child.Height));
                along -= child.Height + spacing;
            }
        }
    }

    Vector2 Measure()
    {
        Vector2 sum = new(-spacing);
        Vector2 largest = default;
        foreach (var child in Node.ChildList)
        {
            if (!child.Active)
                continue;
            sum += child.Size + new Vector2(spacing);
            // A stretched child takes its size from this node, so it has no say in it.
            largest = Vector2.Max(largest, child.Size * (Vector2.One - (child.Anchors.Max - child.Anchors.Min)));
        }
        sum = Vector2.Max(sum, Vector2.Zero);
        return axis == Axis.Horizontal ? new(sum.X, largest.Y) : new(largest.X, sum.Y);
    }
}
