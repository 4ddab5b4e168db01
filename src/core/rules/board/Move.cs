namespace Velmora.GameEngineM3;

/// <summary>A path in the order it was drawn; its last point becomes the unit. An empty path is a pass.</summary>
public sealed class Move(params IEnumerable<Point> path)
{
    public readonly List<Point> points = [.. path];

    public int Count => points.Count;

    public Point this[int index] => points[index];

    public Point Last => points[^1];

    public override string ToString() => Count == 0 ? "[Empty move]" : $"[len =  {Count} {string.Join(' ', points)} ]";
}
