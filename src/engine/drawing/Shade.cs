namespace Velmora.Engine;

/// <summary>A rectangle of one colour, perhaps with rounded cut-outs that follow other nodes.</summary>
public sealed class Shade : Graphic
{
    public Shade(Color color) => Tint = color;

    /// <summary>Nodes whose rectangles are left clear, and through which the pointer passes.</summary>
    public List<Node> CutOuts { get; } = [];

    /// <summary>In the shade's own units.</summary>
    public float CutOutRadius { get; set; }

    internal bool IsOpenAt(Vector2 worldPoint)
    {
        foreach (var hole in CutOuts)
            if (hole.IsActiveInTree && hole.Contains(worldPoint))
                return true;
        return false;
    }

    internal override void Draw(Painter painter)
    {
        if (CutOuts.Count == 0)
        {
            painter.Fill(Node.Rect);
            return;
        }

        painter.Canvas.Save();
        foreach (var hole in CutOuts)
            if (hole.IsActiveInTree)
                painter.CutOut(
                    hole.Rect.Transformed(hole.World.Flat() * painter.WorldToPixels),
                    CutOutRadius * painter.PixelScale
                );
        painter.Fill(Node.Rect);
        painter.Canvas.Restore();
    }
}
