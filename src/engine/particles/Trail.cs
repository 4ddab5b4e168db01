namespace Velmora.Engine;

/// <summary>A tail that tapers and fades along the way its node has come. The width is in its node's units.</summary>
public sealed class Trail(float width, float seconds) : Graphic, IAnimated
{
    readonly List<(Vector2 Point, double Time)> way = [];

    internal override Rect? Bounds => null;

    /// <summary>Call it after a jump, or the tail is drawn across it.</summary>
    public void Clear() => way.Clear();

    void IAnimated.Animate(float elapsed)
    {
        double now = Clock.Time;
        while (way.Count > 0 && now - way[0].Time >= seconds)
            way.RemoveAt(0);
        var here = Node.WorldPosition.XY();
        if (way.Count == 0 || way[^1].Point != here)
            way.Add((here, now));
    }

    internal override void Draw(Painter painter)
    {
        float worldWidth = width * painter.PixelScale / painter.WorldToPixels.M11;
        for (int i = 1; i < way.Count; i++)
        {
            float left = 1 - (float)(Clock.Time - way[i].Time) / seconds;
            painter.Stroke(
                painter.WorldToPixels,
                way[i - 1].Point,
                way[i].Point,
                worldWidth * left,
                Color.White.WithAlpha(left),
                roundEnds: false
            );
        }
    }

    private protected override void OnDeactivate() => Clear();
}
