namespace Velmora.Client;

/// <summary>A banner with a tail of light, which soars from a token to high above the board or drops from there onto one.</summary>
sealed class FxReinforcementRay : Component
{
    public const float FlightSeconds = 0.45f;

    /// <summary>How much larger it looks in the sky, which is towards the viewer.</summary>
    const float SkyScale = 2.4f;

    readonly Trail trail = new(0.35f, 0.25f) { Tint = Tone.Yellow.Light, Blend = Blend.Additive };
    readonly Node banner = new(Fx.Light("glow", Tone.Red.Base, 1.8f), Fx.Image("props/banner", 1.1f, Tone.Red));

    public void StartMovingUp() => Run(Fly(Node.WorldPosition, isRising: true));

    public void StartMovingDown(Vector3 pos) => Run(Fly(pos, isRising: false));

    protected override Node Layout() => new(new Node(trail, banner).Depth(Fx.Depth));

    IEnumerator<Wait> Fly(Vector3 ground, bool isRising)
    {
        var sky = ground with { Y = BoardGeometry.Center.Y };
        trail.Clear();
        for (float time = 0; time < FlightSeconds; time += Clock.Delta)
        {
            float height = Ease.Out.At(isRising ? time / FlightSeconds : 1 - time / FlightSeconds);
            Node.WorldPosition = Vector3.Lerp(ground, sky, height);
            banner.Scaled(float.Lerp(1, SkyScale, height)).Faded(Maths.Share(1, 0.97f, height));
            yield return Wait.Frame;
        }
        banner.Alpha = 0;
    }
}
