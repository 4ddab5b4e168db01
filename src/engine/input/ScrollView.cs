namespace Velmora.Engine;

/// <summary>
/// A cropping viewport over taller or wider content, moved by drag, inertia and wheel. The content hangs from the
/// viewport's top (or left) edge, and code may place it through its offset as well as through <see cref="Scrolled"/>.
/// </summary>
public sealed class ScrollView(Node content, Axis axis = Axis.Vertical) : Component, IDragTarget
{
    /// <summary>The share of its speed that a fling has left after a second.</summary>
    const float Glide = 0.06f;
    const float RestSpeed = 10;
    const float SpringSeconds = 0.1f;
    const float WheelStep = 330;
    const float WheelSeconds = 0.07f;

    /// <summary>The share of the pointer's way that the content follows beyond its ends.</summary>
    const float Resistance = 0.35f;

    float velocity;
    float? wheelTarget;

    public Node Content => content;

    public Axis Axis => axis;

    /// <summary>Switched off, it takes no drags or wheel turns, but still settles. Disabled, it does nothing at all.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>It takes a drag, but does not follow it yet.</summary>
    public bool IsHeldBack { get; set; }

    public bool IsDragged { get; private set; }

    /// <summary>How far the content has moved from its start; it grows as one scrolls down or right.</summary>
    public float Scrolled
    {
        get => axis == Axis.Vertical ? content.Offset.Y : -content.Offset.X;
        set =>
            content.Offset =
                axis == Axis.Vertical ? content.Offset with { Y = value } : content.Offset with { X = -value };
    }

    /// <summary>The value of <see cref="Scrolled"/> at the far end.</summary>
    public float Range =>
        MathF.Max(0, axis == Axis.Vertical ? content.Height - Node.Height : content.Width - Node.Width);

    public void StopMotion() => (velocity, wheelTarget) = (0, null);

    /// <summary>Jumps to where a node of the content is in the middle of the viewport, or as near as the ends allow.</summary>
    public void Reveal(Node item)
    {
        StopMotion();
        Scrolled = ScrollThatCenters(item);
    }

    /// <summary>The value of <see cref="Scrolled"/> that <see cref="Reveal"/> would jump to.</summary>
    public float ScrollThatCenters(Node item)
    {
        Arranger.Settle();
        var gap = Node.ToLocal(item.ToWorld(item.Rect.Center.WithZ())).XY() - Node.Rect.Center;
        return Math.Clamp(Scrolled - Along(gap), 0, Range);
    }

    bool IDragTarget.Accepts(Axis along) => CanScroll && along == axis;

    void IDragTarget.OnTouch() => StopMotion();

    void IDragTarget.OnDrag(Vector2 delta)
    {
        if (!CanScroll || IsHeldBack)
            return;
        IsDragged = true;
        float way = Along(delta) * (Scrolled < 0 || Scrolled > Range ? Resistance : 1);
        Scrolled += way;
        if (Clock.RealDelta > 0)
            velocity = float.Lerp(velocity, way / Clock.RealDelta, 0.4f);
    }

    void IDragTarget.OnDragEnd() => IsDragged = false;

    bool IDragTarget.OnWheel(float notches)
    {
        if (CanScroll)
            wheelTarget = Math.Clamp((wheelTarget ?? Scrolled) - notches * WheelStep, 0, Range);
        return CanScroll;
    }

    protected override void OnAttach()
    {
        Node.Cropping().Blocking().Add(content);
        var (min, max) = content.Anchors;
        if (axis == Axis.Vertical)
            (content.Anchors, content.Pivot) = ((min with { Y = 1 }, max with { Y = 1 }), content.Pivot with { Y = 1 });
        else
            (content.Anchors, content.Pivot) = ((min with { X = 0 }, max with { X = 0 }), content.Pivot with { X = 0 });
    }

    protected override void OnDisable()
    {
        IsDragged = false;
        StopMotion();
    }

    protected override void OnLateUpdate()
    {
        if (IsDragged)
            return;
        // Content that was refilled in this frame must have its new size before it is held against the ends.
        Arranger.Settle();
        float inside = Math.Clamp(wheelTarget ?? Scrolled, 0, Range);
        if (inside != Scrolled)
            SpringTo(inside, wheelTarget is null ? SpringSeconds : WheelSeconds);
        else if (wheelTarget is null && MathF.Abs(velocity) > RestSpeed)
            Coast();
        else
            StopMotion();
    }

    float Along(Vector2 way) => axis == Axis.Vertical ? way.Y : -way.X;

    void SpringTo(float target, float seconds)
    {
        Scrolled = Maths.SmoothDamp(Scrolled, target, ref velocity, seconds, Clock.RealDelta);
        if (MathF.Abs(Scrolled - target) >= 0.5f)
            return;
        Scrolled = target;
        StopMotion();
    }

    void Coast()
    {
        Scrolled += velocity * Clock.RealDelta;
        velocity *= MathF.Pow(Glide, Clock.RealDelta);
    }
}
