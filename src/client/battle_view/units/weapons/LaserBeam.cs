/*
 * Draws a beam as three lines laid over one another, from a wide faint glow to a narrow core. Emit
 * sets the end points and starts Shine, which animates the widths frame by frame and finally
 * clears the points.
 */
namespace Velmora.Client;

/// <summary>A beam with a white core that swells, holds and thins away by itself.</summary>
/// <param name="width">In cells.</param>
sealed class LaserBeam(Tone tone, float width, float duration = 0.35f) : Component
{
    /// <summary>The share of the duration that the swelling takes, and the thinning likewise.</summary>
    const float MaxWidthPoint = 0.2f;

    readonly (Line Line, float Width)[] layers =
    [
        (
            new(0)
            {
                InWorld = true,
                Tint = tone.Base.WithAlpha(0.45f),
                Blend = Blend.Additive,
            },
            width * 2.2f
        ),
        (new(0) { InWorld = true, Tint = tone.Light }, width),
        (new(0) { InWorld = true }, width * 0.45f),
    ];

    public void Emit(Vector3 fromPos, Vector3 toPos)
    {
        // Without this, a Shine still running from the last shot would clear the new beam's points
        // when it ended.
        StopRoutines();
        foreach (var (line, _) in layers)
            line.Span(fromPos, toPos);
        Run(Shine());
    }

    public void Disable()
    {
        foreach (var (line, _) in layers)
            line.Points.Clear();
    }

    protected override Node Layout() => new Node([.. layers.Select(layer => layer.Line.Node)]).Depth(Projectile.Depth);

    protected override void OnDisable() => Disable();

    IEnumerator<Wait> Shine()
    {
        for (float time = 0; time < duration; time += Clock.Delta)
        {
            // At the default 0.35 seconds each ramp takes 0.07: after 0.035 the lines have half
            // their width, and from 0.07 to 0.28 the clamp holds them at full.
            float fullness = Maths.Clamp01(MathF.Min(time, duration - time) / (duration * MaxWidthPoint));
            foreach (var (line, fullWidth) in layers)
                line.Width = fullWidth * fullness;
            yield return Wait.Frame;
        }
        Disable();
    }
}
