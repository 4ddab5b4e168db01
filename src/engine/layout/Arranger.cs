namespace Velmora.Engine;

/// <summary>Space kept free inside a rectangle's edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all);
}

/// <summary>The axes along which a node takes the size of its content.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

/// <summary>
/// Places its node's active children, before the next draw after anything changed. Disabled, it leaves them where
/// they are. Children keep their own sizes; their scale is ignored, so a pulsing child moves no neighbour.
/// </summary>
public abstract class Arranger : Component, ILaidOut
{
    bool ILaidOut.IsQueued { get; set; }

    public Padding Padding { get; set; }

    public Fit Fit { get; set; }

    /// <summary>Where the content sits when the node is larger than it: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Brings every layout up to date now, for code that measures right after a change.</summary>
    public static void Settle() => Stage.Current.Layouts.Settle();

    public void Invalidate()
    {
        if (IsRunning)
            Node.Stage.Layouts.Add(this);
    }

    void ILaidOut.Arrange() => Arrange();

    protected internal abstract void Arrange();

    protected override void OnEnable() => Invalidate();

    protected internal override void OnResize() => Invalidate();

    /// <summary>Fits the node to content of this size, and gives the rectangle in which that content lies.</summary>
    protected Rect MakeRoom(Vector2 content)
    {
        var wanted = content + Padding.Total;
        if (Fit != Fit.None)
            Node.Size = new(
                (Fit & Fit.Width) != 0 ? wanted.X : Node.Width,
                (Fit & Fit.Height) != 0 ? wanted.Y : Node.Height
            );
        return new(Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom) + (Node.Size - wanted) * Align, content);
    }

    protected static void Place(Node child, Vector2 bottomLeft) =>
        child.Position = new(bottomLeft + child.Size * child.Pivot, child.Position.Z);
}
