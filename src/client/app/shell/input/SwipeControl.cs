namespace Velmora.Client;

/// <summary>Paging: a position that glides to the chosen page in real time, and that the pointer may drag, flick and tap.</summary>
sealed class SwipeControl : Component
{
    /// <summary>How far a drag can pull beyond the first and the last page.</summary>
    const float Overdrag = 0.12f;

    /// <summary>A release that heads for somewhere nearer to the current page than this stays on it.</summary>
    const float FlickDistance = 0.2f;

    /// <summary>In display units; a shorter drag is a tap.</summary>
    const float TapDistance = 18;

    /// <summary>In pages a second.</summary>
    const float MaxSpeed = 20;

    /// <summary>The position in the last frames of a drag.</summary>
    readonly float[] history = new float[20];

    (Vector2 Pointer, float Value)? grip;
    float velocity;

    public int currentValue { get; set; }

    public int maxValue { get; set; }

    /// <summary>In pages.</summary>
    public float smoothValue { get; set; }

    public float smoothTime { get; init; } = 0.3f;

    /// <summary>Where on the display a drag may begin; with none, only code turns the pages. A tap on either half turns one.</summary>
    public Rect? mouseRect { get; init; }

    /// <summary>A page's width in display units.</summary>
    public float partWidth { get; init; } = Display.Width;

    /// <summary>How far a flick carries, as a multiple of the recent movement.</summary>
    public float kLen { get; init; } = 3;

    /// <summary>The speed that a flick gives, as a multiple of the recent movement.</summary>
    public float kVel { get; init; } = 6;

    protected override void OnUpdate()
    {
        if (Pointer.WentDown && mouseRect?.Contains(Pointer.Position) == true)
        {
            grip = (Pointer.Position, smoothValue);
            history.AsSpan().Fill(smoothValue);
        }
        if (grip is { } held)
            Drag(held.Pointer, held.Value);
        else
            Glide();
    }

    void Glide()
    {
        float wanted = Maths.SmoothDamp(smoothValue, currentValue, ref velocity, smoothTime, Clock.RealDelta);
        smoothValue = Maths.MoveTowards(smoothValue, wanted, MaxSpeed * Clock.RealDelta);
    }

    void Drag(Vector2 from, float startValue)
    {
        var way = Pointer.Position - from;
        smoothValue = Math.Clamp(startValue - way.X / partWidth, -Overdrag, maxValue + Overdrag);
        if (Pointer.IsHeld)
        {
            history[Clock.Frame % history.Length] = smoothValue;
            return;
        }
        grip = null;
        currentValue = Math.Clamp(way.Length() < TapDistance ? TappedPage() : FlickedPage(), 0, maxValue);
    }

    int TappedPage() =>
        MathF.Abs(smoothValue - currentValue) > FlickDistance
            ? currentValue
            : currentValue + (Pointer.Position.X < mouseRect!.Value.Center.X ? -1 : 1);

    int FlickedPage()
    {
        float recent = smoothValue - history.Average();
        if (MathF.Abs(smoothValue + recent - currentValue) <= FlickDistance)
            return currentValue;
        velocity = kVel * recent;
        return (int)MathF.Round(smoothValue + kLen * recent);
    }
}
