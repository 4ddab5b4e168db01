namespace Velmora.Client;

/// <summary>Sets its active children in rows from the top left when asked, wrapping at its own width. Their scale counts.</summary>
sealed class UIGridLayout : Component
{
    public Vector2 Spacing { get; init; }

    public Padding Padding { get; init; }

    /// <summary>It takes the height of its rows.</summary>
    public bool ExpandHeight { get; init; }

    public bool CenterHorizontal { get; init; }

    public void Calculate()
    {
        Arranger.Settle();
        var children = Node.Children.Where(child => child.Active).ToList();
        float limit = Node.Width - Padding.Right;
        float x = Padding.Left,
            y = Padding.Top,
            rowHeight = 0,
            widest = 0;
        foreach (var child in children)
        {
            var size = child.Size * child.Scale.XY();
            if (x + size.X + Spacing.X > limit)
                (x, y, rowHeight) = (Padding.Left, y + rowHeight + Spacing.Y, 0);
            child.Anchors = (Anchor.TopLeft, Anchor.TopLeft);
            child.Offset = new(x + size.X * child.Pivot.X, -y - size.Y * (1 - child.Pivot.Y));
            x += size.X + Spacing.X;
            (rowHeight, widest) = (MathF.Max(rowHeight, size.Y), MathF.Max(widest, x));
        }

        if (CenterHorizontal)
            children.ForEach(child => child.Offset += new Vector2((limit - widest) / 2, 0));
        if (ExpandHeight)
            Node.Height = y + rowHeight + Padding.Bottom;
    }
}
