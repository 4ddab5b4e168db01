namespace Velmora.Engine;

/// <summary>Lightning between two points of the world: a white core in a glow of the tint, redrawn as it flickers.</summary>
public sealed class Bolt(float width) : Graphic, IAnimated
{
    const float FlickerSeconds = 0.05f;

    /// <summary>How far a joint strays from the straight line, as a share of the stretch that it divides.</summary>
    const float Jaggedness = 0.2f;

    readonly Vector2[] joints = new Vector2[17];
    float secondsLeft;
    float untilFlicker;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool IsStriking => secondsLeft > 0;

    internal override Rect? Bounds => null;

    /// <summary>Shows it for a while; <see cref="float.PositiveInfinity"/> keeps it until <see cref="Stop"/>.</summary>
    public void Strike(float seconds)
    {
        secondsLeft = seconds;
        Flicker();
    }

    public void Stop() => secondsLeft = 0;

    void IAnimated.Animate(float elapsed)
    {
        secondsLeft -= elapsed;
        untilFlicker -= elapsed;
        if (IsStriking && untilFlicker <= 0)
            Flicker();
    }

    internal override void Draw(Painter painter)
    {
        if (!IsStriking)
            return;
        DrawJoints(painter, width * 3, 0.3f);
        DrawJoints(painter, width * 1.6f, 0.9f);
        painter.Begin(painter.ToPixels, Color.White.WithAlpha(painter.Tint.A), Blend);
        DrawJoints(painter, width * 0.7f, 1);
    }

    private protected override void OnDeactivate() => Stop();

    void DrawJoints(Painter painter, float thickness, float alpha)
    {
        for (int i = 1; i < joints.Length; i++)
            painter.Stroke(
                painter.WorldToPixels,
                joints[i - 1],
                joints[i],
                thickness,
                Color.White.WithAlpha(alpha),
                roundEnds: true
            );
    }

    void Flicker()
    {
        untilFlicker = FlickerSeconds;
        (joints[0], joints[^1]) = (From.XY(), To.XY());
        for (int reach = joints.Length / 2; reach >= 1; reach /= 2)
        for (int i = reach; i < joints.Length; i += 2 * reach)
        {
            var stretch = joints[i + reach] - joints[i - reach];
            var aside = new Vector2(-stretch.Y, stretch.X) * Chance.Between(-Jaggedness, Jaggedness);
            joints[i] = joints[i - reach] + stretch / 2 + aside / MathF.Sqrt(MathF.Max(1, reach / 2f));
        }
    }
}
