namespace Velmora.Engine;

/// <summary>An upright rectangle; y grows upwards, so <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The smallest upright rectangle that holds this one after a transform.</summary>
    internal Rect Transformed(in Matrix3x2 m)
    {
        var reach = Vector2.Abs(new(m.M11, m.M12)) * Width + Vector2.Abs(new(m.M21, m.M22)) * Height;
        return Around(Vector2.Transform(Center, m), Vector2.Abs(reach));
    }
}
