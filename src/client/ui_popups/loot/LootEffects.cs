namespace Velmora.Client;

/// <summary>The sprays with which prizes are celebrated, in the hue of whatever is being won.</summary>
static class LootEffects
{
    /// <summary>One ring that rushes outwards to this width.</summary>
    public static Spray Ring(Tone tone, float width) =>
        new(Art.Get("fx/ring"))
        {
            Burst = 1,
            Life = 0.45f,
            Size = width / 5,
            Growth = 5,
            GrowthEase = Ease.Out,
            FadeOut = 0.8f,
            Color = tone.Light,
        };

    /// <summary>Sparks that scatter about this far.</summary>
    public static Spray Sparks(Tone tone, float reach, int count) =>
        new(Art.Get("fx/spark"))
        {
            Burst = count,
            Life = (0.45f, 0.9f),
            Speed = (reach * 2, reach * 4.5f),
            Drag = 4,
            Size = (30 + reach / 16, 50 + reach / 8),
            Growth = 0.3f,
            Spin = (-200, 200),
            EndColor = tone.Base,
            Color = tone.Light,
        };

    /// <summary>Confetti that is thrown up and falls past the screen's edge.</summary>
    public static Spray Confetti(Tone tone) =>
        new(Art.Get("fx/confetti"))
        {
            Burst = 22,
            Life = (1.2f, 1.9f),
            Heading = (50, 130),
            Speed = (1400, 3600),
            Drag = 1.8f,
            Gravity = new(0, -1300),
            Size = (44, 80),
            Angle = (0, 360),
            Spin = (-500, 500),
            Color = tone.Base,
            Blend = Blend.Normal,
        };

    /// <summary>Plays the sprays once below a node, in place of those that it played before.</summary>
    public static void Burst(Node at, params ReadOnlySpan<Spray> sprays)
    {
        at.DestroyChildren();
        foreach (var spray in sprays)
            at.Add(new Particles(spray)).Node.Destroy(spray.Life.Max);
    }
}
