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

    static Spray[] Sprays(float delay) =>
        [
            new(Art.Get("fx/glow"))
            {
                Burst = 1,
                Life = delay + 0.15f,
                Size = 0.8f,
                Growth = 2.2f,
                FadeOut = 0.3f,
            },
            new(Art.Get("fx/ring"))
            {
                Burst = 1,
                Life = delay,
                Size = 1.9f,
                Growth = 0.1f,
                FadeIn = 0.4f,
                FadeOut = 0.1f,
            },
            new(Art.Get("fx/spark"))
            {
                Burst = 10,
                Life = delay,
                Radius = 1,
                Speed = -1 / delay,
                Size = (0.2f, 0.36f),
                FadeIn = 0.3f,
            },
            new(Art.Get("fx/ring"))
            {
                Burst = 1,
                Delay = delay,
                Life = 0.3f,
                Size = 0.5f,
                Growth = 3.6f,
                GrowthEase = Ease.Out,
                FadeOut = 0.8f,
            },
            new(Art.Get("fx/star"))
            {
                Burst = 8,
                Delay = delay,
                Life = (0.3f, 0.5f),
                Speed = (2.5f, 4),
                Drag = 4,
                Size = (0.16f, 0.3f),
                Spin = (-300, 300),
            },
        ];
}
