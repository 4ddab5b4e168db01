namespace Velmora.Client;

/// <summary>Light that gathers in a cell, and bursts as a unit springs up there.</summary>
/// <param name="delay">From the gathering to the burst.</param>
sealed class UnitBirth(float delay) : Component
{
    readonly Particles[] emitters = [.. Sprays(delay).Select(spray => new Particles(spray) { PlaysOnEnable = false })];

    public void Play(Tone tone)
    {
        foreach (var emitter in emitters)
        {
            emitter.Tint = Color.Lerp(tone.Base, tone.Light, 0.4f);
            emitter.Play();
        }
    }

    protected override Node Layout() => new Node([.. emitters.Select(emitter => emitter.Node)]).Depth(-0.6f);

    // Nearly white, to be tinted with the unit's colour.
    static Spray[] Sprays(float delay) =>
        [
            Fx.Flash(Tone.Steel, 0.8f) with
            {
                Life = delay + 0.15f,
                Growth = 2.2f,
                FadeOut = 0.3f,
            },
            Fx.ClosingRing(Tone.Steel, 1.9f, delay),
            Fx.Gather("spark", Tone.Steel, seconds: delay),
            Fx.Ring(Tone.Steel, 1.8f) with
            {
                Delay = delay,
            },
            Fx.Burst("star", Tone.Steel, 8, 0.8f) with
            {
                Delay = delay,
            },
        ];
}
