namespace Velmora.Client;

/// <summary>Turns a press and its release into one of four swipes.</summary>
sealed class SwipeDetector : Component
{
    /// <summary>The largest angle between a swipe and its axis, in degrees.</summary>
    const float SwipeAngle = 25;

    Vector2? startSwipePos;

    /// <summary>Sideways, the side that is brought in: Right when the pointer moved left. Otherwise the pointer's way.</summary>
    public enum SwipeDirection
    {
        None,
        Left,
        Right,
        Up,
        Down,
    }

    /// <summary>The shortest swipe, as a share of the display's width or height.</summary>
    public float swipeLen { get; init; } = 0.25f;

    /// <summary>The swipe that ended in this frame.</summary>
    public SwipeDirection swipe =>
        Pointer.WentUp && startSwipePos is { } start
            ? Classify(Pointer.Position - start, swipeLen)
            : SwipeDirection.None;

    public static SwipeDirection Classify(Vector2 travel, float shortest)
    {
        var way = Vector2.Abs(travel);
        float steepness = Maths.AngleOf(way);
        if (way.X > shortest * Display.Width && steepness <= SwipeAngle)
            return travel.X < 0 ? SwipeDirection.Right : SwipeDirection.Left;
        if (way.Y > shortest * Display.Height && steepness >= 90 - SwipeAngle)
            return travel.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
        return SwipeDirection.None;
    }

    protected override void OnDisable() => startSwipePos = null;

    protected override void OnUpdate()
    {
        if (Pointer.WentDown)
            startSwipePos = Pointer.Position;
    }
}
