/*
 * MoveTo stores a goal, and each update eases position and scale towards it until the node is near
 * enough to snap into place.
 */
namespace Velmora.Client;

/// <summary>Glides its node to where another one stands, taking on that one's scale.</summary>
sealed class UIElementMover : Component
{
    /// <summary>In world units.</summary>
    const float ArrivalDistance = 0.02f;

    (Vector3 Position, Vector3 Scale, Action? OnArrival)? flight;
    Vector3 velocity;
    Vector3 scaleVelocity;

    public float SmoothTime { get; init; } = 1;

    /// <summary>
    /// Reads the target once, so its later movement is not followed; a call in mid-flight drops the
    /// earlier callback.
    /// </summary>
    public void MoveTo(Node target, Action? onMoveEnded = null) =>
        flight = (target.WorldPosition, target.Scale, onMoveEnded);

    protected override void OnUpdate()
    {
        if (flight is not var (position, scale, onArrival))
            return;
        Node.WorldPosition = Maths.SmoothDamp(Node.WorldPosition, position, ref velocity, SmoothTime, Clock.Delta);
        Node.Scale = Maths.SmoothDamp(Node.Scale, scale, ref scaleVelocity, SmoothTime, Clock.Delta);
        if (Vector3.Distance(Node.WorldPosition, position) >= ArrivalDistance)
            return;
        Node.WorldPosition = position;
        // Cleared before the callback, so that a flight started there survives.
        flight = null;
        onArrival?.Invoke();
    }
}
