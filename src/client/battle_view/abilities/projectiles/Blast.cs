namespace Velmora.Client;

/// <summary>The explosion in which the abilities' shells end.</summary>
static class Blast
{
    /// <param name="reach">About its radius, in cells.</param>
    public static Node[] Of(Tone tone, float reach) =>
        [
            Fx.Flash(tone, reach * 3) with
            {
                Color = tone.Base,
            },
            Fx.Ring(tone, reach * 2.4f) with
            {
                Color = tone.Base,
            },
            Fx.Smoke(Tone.Panel, 8, reach * 0.8f),
            Fx.Burst("flame", Tone.Yellow, 12, reach) with
            {
                Size = (reach * 0.4f, reach * 0.65f),
                Angle = (-25, 25),
                Spin = 0,
                Color = Tone.Yellow.Base,
                EndColor = Tone.Red.Base,
                Blend = Blend.Normal,
            },
            Fx.Streaks(tone, 10, reach * 1.3f),
        ];
}
