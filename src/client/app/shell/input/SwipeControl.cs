namespace Velmora.Client;

/// <summary>Paging: a position that glides to the chosen page in real time.</summary>
sealed class SwipeControl : Component
{
    float velocity;

    public int currentValue { get; set; }

    public int maxValue { get; set; }

    /// <summary>In pages.</summary>
    public float smoothValue { get; set; }

    public float smoothTime { get; init; } = 0.1f;

    protected override void OnUpdate() =>
        smoothValue = Maths.SmoothDamp(smoothValue, currentValue, ref velocity, smoothTime, Clock.RealDelta);
}
