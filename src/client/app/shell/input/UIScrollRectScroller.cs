namespace Velmora.Client;

/// <summary>Carries the vertical list on its node to one of its parts; the player cannot scroll meanwhile.</summary>
sealed class UIScrollRectScroller : Component
{
    /// <summary>In canvas units.</summary>
    const float ArrivalDistance = 5;

    /// <summary>In canvas units a second, so that a long list is not crossed in a blur.</summary>
    const float MaxSpeed = 30000;

    (Node? Target, bool Instant, Action? OnArrival)? journey;
    float velocity;

    public float ScrollTime { get; init; } = 0.1f;

    /// <summary>Jumps to the top whenever it is shown.</summary>
    public bool ResetOnEnable { get; init; }

    public bool IsScrolling => journey is not null;

    public ScrollView scroll => field ??= Node.Get<ScrollView>()!;

    /// <summary>Brings a node of the content to the middle, or with none goes to the top. It replaces an earlier wish.</summary>
    public void ScrollToRect(Node? target, bool insta, Action? callback = null)
    {
        journey = (target, insta, callback);
        velocity = 0;
        scroll.StopMotion();
        scroll.Enabled = false;
        // A list that was just shown gets no update in this frame, and would be drawn where it was left.
        if (insta && target is null)
            scroll.Scrolled = 0;
    }

    public void ResetScroll(bool insta, Action? callback = null) => ScrollToRect(null, insta, callback);

    protected override void OnEnable()
    {
        if (ResetOnEnable)
            ResetScroll(insta: true);
    }

    protected override void OnLateUpdate()
    {
        if (journey is not var (target, instant, onArrival))
            return;
        float goal = target is { Exists: true } ? scroll.ScrollThatCenters(target) : 0;
        if (!instant && MathF.Abs(goal - scroll.Scrolled) >= ArrivalDistance)
        {
            scroll.Scrolled = Maths.SmoothDamp(scroll.Scrolled, goal, ref velocity, ScrollTime, Clock.Delta, MaxSpeed);
            return;
        }
        journey = null;
        scroll.Scrolled = goal;
        scroll.Enabled = true;
        onArrival?.Invoke();
    }
}
