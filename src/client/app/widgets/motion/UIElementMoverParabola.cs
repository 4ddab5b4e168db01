namespace Velmora.Client;

/// <summary>Throws its node in an arc to another one, taking on that one's scale.</summary>
sealed class UIElementMoverParabola : Component
{
    Flight? flight;
    float progress;

    /// <summary>Flights a second.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>How far the arc bulges to the left of its way, in world units.</summary>
    public float ArcHeight { get; init; } = 1;

    /// <summary>The scale to arrive with, in place of the target's.</summary>
    public Vector3? TargetScale { get; init; }

    public void MoveTo(Node target, Action? onMoveEnded = null)
    {
        flight = new(
            target,
            Node.WorldPosition,
            target.WorldPosition,
            Node.Scale,
            TargetScale ?? target.Scale,
            onMoveEnded
        );
        progress = 0;
    }

    /// <summary>Leaves it where it is, and tells nobody.</summary>
    public void Stop() => flight = null;

    protected override void OnUpdate()
    {
        if (flight is not { } current)
            return;
        progress = Maths.Clamp01(progress + Speed * Clock.Delta);
        Node.Scale = Vector3.Lerp(current.FromScale, current.ToScale, progress);
        if (progress < 1)
        {
            var left = Maths.Direction(Maths.AngleOf((current.To - current.From).XY()) + 90);
            float bulge = 4 * progress * (1 - progress) * ArcHeight;
            Node.WorldPosition = Vector3.Lerp(current.From, current.To, progress) + left.WithZ() * bulge;
            return;
        }
        Node.WorldPosition = current.Target.WorldPosition;
        flight = null;
        current.OnArrival?.Invoke();
    }

    /// <summary>One throw under way: its ends and its scales, in world space, and what it calls on arrival.</summary>
    sealed record Flight(Node Target, Vector3 From, Vector3 To, Vector3 FromScale, Vector3 ToScale, Action? OnArrival);
}
