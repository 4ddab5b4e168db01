namespace Velmora.Engine;

/// <summary>A stroke with round joints through points, whose colour runs from the first point to the last.</summary>
public sealed class Line(float width) : Graphic
{
    public List<Vector3> Points { get; } = [];

    /// <summary>The points and the width are the world's, not its node's.</summary>
    public bool InWorld { get; init; }

    public float Width { get; set; } = width;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    internal override Rect? Bounds => null;

    public void Span(Vector3 from, Vector3 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    internal override void Draw(Painter painter)
    {
        const int GradientSteps = 12;
        int segments = Points.Count - 1;
        if (segments < 1)
            return;
        var space = InWorld ? painter.WorldToPixels : painter.ToPixels;
        int steps = StartColor == EndColor ? 1 : Math.Max(1, GradientSteps / segments);
        for (int i = 0; i < segments * steps; i++)
        {
            var (segment, step) = Math.DivRem(i, steps);
            var (from, to) = (Points[segment].XY(), Points[segment + 1].XY());
            var color = Color.Lerp(StartColor, EndColor, (i + 0.5f) / (segments * steps));
            painter.Stroke(
                space,
                Vector2.Lerp(from, to, (float)step / steps),
                Vector2.Lerp(from, to, (step + 1f) / steps),
                Width,
                color,
                roundEnds: steps == 1
            );
        }
    }
}
