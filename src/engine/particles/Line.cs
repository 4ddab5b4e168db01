namespace Velmora.Engine;

/// <summary>A stroke with round joints through points, in its tint.</summary>
public sealed class Line(float width) : Graphic
{
    public List<Vector3> Points { get; } = [];

    /// <summary>The points and the width are the world's, not its node's.</summary>
    public bool InWorld { get; init; }

    public float Width { get; set; } = width;

    internal override Rect? Bounds => null;

    public void Span(Vector3 from, Vector3 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    internal override void Draw(Painter painter)
    {
        var space = InWorld ? painter.WorldToPixels : painter.ToPixels;
        for (int i = 1; i < Points.Count; i++)
            painter.Stroke(space, Points[i - 1].XY(), Points[i].XY(), Width, Color.White, roundEnds: true);
    }
}
