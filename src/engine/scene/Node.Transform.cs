namespace Velmora.Engine;

// x runs right, y up and z away from the viewer. A node's origin is the pivot of its rectangle.
public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    Vector3 offset;
    Vector2 size;
    Matrix4x4 world;
    bool isWorldStale = true;

    /// <summary>The corners of the parent's rectangle (0 to 1) that this one hangs from; apart, they stretch it.</summary>
    public (Vector2 Min, Vector2 Max) Anchors
    {
        get;
        set
        {
            field = value;
            RefreshSize();
            InvalidateWorld();
        }
    } = (Middle, Middle);

    /// <summary>Where the origin lies within its own rectangle, from 0 to 1.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Middle;

    /// <summary>The anchored position: from the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get => offset.XY();
        set => SetOffset(new(value, offset.Z));
    }

    /// <summary>Added to the position when drawn. Clips move a node by this, so they never fight its layout.</summary>
    public Vector2 Nudge
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    }

    /// <summary>Its size beyond the span of its anchors; with the anchors together, simply its size.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            field = value;
            RefreshSize();
        }
    }

    /// <summary>The size of its rectangle, before scale.</summary>
    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>Its rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * size, size);

    /// <summary>Its origin in the parent's space.</summary>
    public Vector3 Position
    {
        get => offset + AnchorPoint.WithZ();
        set => SetOffset(value - AnchorPoint.WithZ());
    }

    public Quaternion Rotation
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Quaternion.Identity;

    /// <summary>Its anticlockwise turn in the plane of the screen, in degrees.</summary>
    public float Angle
    {
        get => Maths.AngleOf(Vector2.Transform(Vector2.UnitX, Rotation));
        set => Rotation = Maths.Turn(value);
    }

    public Vector3 Scale
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Vector3.One;

    public Vector3 WorldPosition
    {
        get => World.Translation;
        set => Position = (Parent?.ToLocal(value) ?? value) - Nudge.WithZ();
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? Rotation : Parent.WorldRotation * Rotation;
        set => Rotation = Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>The product of its own and its ancestors' scales.</summary>
    public Vector3 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            Scale = new(Divide(value.X, above.X), Divide(value.Y, above.Y), Divide(value.Z, above.Z));

            static float Divide(float wanted, float by) => by == 0 ? 1 : wanted / by;
        }
    }

    /// <summary>The upright bounds of its rectangle on the display.</summary>
    public Rect DisplayRect => Rect.Transformed(World.Flat() * Stage.Camera.WorldToDisplayMatrix);

    internal ref readonly Matrix4x4 World
    {
        get
        {
            if (isWorldStale)
                RefreshWorld();
            return ref world;
        }
    }

    internal bool IsInFront => offset.Z < 0;

    Vector2 AnchorSpan => Parent is null ? default : (Anchors.Max - Anchors.Min) * Parent.size;

    Vector2 AnchorPoint =>
        Parent is null ? default : (Anchors.Min + (Anchors.Max - Anchors.Min) * Pivot - Parent.Pivot) * Parent.size;

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, World);

    /// <summary>A world point in this node's space. A node scaled flat in depth keeps the point's x and y.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        if (Matrix4x4.Invert(World, out var inverse))
            return Vector3.Transform(point, inverse);
        return Matrix3x2.Invert(World.Flat(), out var flat) ? Vector2.Transform(point.XY(), flat).WithZ() : default;
    }

    internal bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(World.Flat(), out var inverse) && Rect.Contains(Vector2.Transform(worldPoint, inverse));

    void SetOffset(Vector3 value)
    {
        if (offset == value)
            return;
        offset = value;
        InvalidateWorld();
    }

    void RefreshSize()
    {
        var fresh = AnchorSpan + SizeDelta;
        if (fresh == size)
            return;
        size = fresh;
        InvalidateWorld();
        Parent?.Arranger?.Invalidate();
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshSize();
        for (int i = 0; i < components.Count; i++)
            components[i].OnResize();
    }

    void InvalidateWorld()
    {
        // A stale node's descendants are all stale already.
        if (isWorldStale)
            return;
        isWorldStale = true;
        foreach (var child in children)
            child.InvalidateWorld();
    }

    void RefreshWorld()
    {
        var local = Matrix4x4.CreateScale(Scale);
        if (!Rotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(Rotation);
        local.Translation = Position + Nudge.WithZ();
        world = Parent is null ? local : local * Parent.World;
        isWorldStale = false;
    }
}
