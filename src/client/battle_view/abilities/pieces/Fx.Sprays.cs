namespace Velmora.Client;

// The pieces that are particles. Each is a Spray, so a `with` varies it. A shape is the name of a white
// picture in content/art/fx.
static partial class Fx
{
    /// <summary>How quickly thrown particles lose their speed.</summary>
    const float Drag = 5;

    /// <summary>A soft blaze of light.</summary>
    public static Spray Flash(Tone tone, float size = 2.2f) =>
        Of("glow", tone) with
        {
            Burst = 1,
            Life = 0.35f,
            Size = size,
            Color = Vivid(tone),
            FadeOut = 0.8f,
        };

    /// <summary>A ring that races out to a diameter.</summary>
    public static Spray Ring(Tone tone, float size = 2) =>
        Of("ring", tone) with
        {
            Burst = 1,
            Life = 0.45f,
            Size = size / 3,
            Color = Vivid(tone),
            Growth = 3,
            GrowthEase = Ease.Out,
            FadeOut = 0.7f,
        };

    /// <summary>A ring that closes in from a diameter.</summary>
    public static Spray ClosingRing(Tone tone, float size = 2.2f, float seconds = 0.35f) =>
        Of("ring", tone) with
        {
            Burst = 1,
            Life = seconds,
            Size = size,
            Color = Vivid(tone),
            Growth = 0.25f,
            GrowthEase = Ease.In,
            FadeIn = 0.4f,
            FadeOut = 0.15f,
        };

    /// <summary>Shapes thrown out to every side, about as far as <paramref name="reach"/>.</summary>
    public static Spray Burst(string shape, Tone tone, int count = 10, float reach = 1) =>
        Of(shape, tone) with
        {
            Burst = count,
            Life = (0.4f, 0.65f),
            Radius = 0.15f,
            Speed = (reach * Drag * 0.55f, reach * Drag * 1.1f),
            Drag = Drag,
            Size = (0.24f, 0.42f),
            Growth = 0.5f,
            Angle = (0, 360),
            Spin = (-200, 200),
        };

    /// <summary>Lines of force that fly from a blow.</summary>
    public static Spray Streaks(Tone tone, int count = 10, float reach = 1.2f) =>
        Burst("streak", tone, count, reach) with
        {
            Life = 0.3f,
            Size = (0.5f, 0.8f),
            Angle = 0,
            Spin = 0,
            FacesHeading = true,
        };

    /// <summary>Solid splinters that are tossed up and fall.</summary>
    public static Spray Shards(Tone tone, int count = 10, string shape = "shard") =>
        Burst(shape, tone, count) with
        {
            Life = (0.5f, 0.75f),
            Heading = (10, 170),
            Speed = (2.5f, 5),
            Drag = 2,
            Gravity = new(0, -9),
            Growth = 0.8f,
            EndColor = tone.Base,
            Blend = Blend.Normal,
        };

    /// <summary>Puffs that billow out.</summary>
    public static Spray Smoke(Tone tone, int count = 7, float reach = 0.6f) =>
        Burst("smoke", tone, count, reach) with
        {
            Size = (0.45f, 0.7f),
            Growth = 1.4f,
            Spin = (-60, 60),
            EndColor = tone.Dark,
            FadeOut = 0.6f,
            Blend = Blend.Normal,
        };

    /// <summary>Shapes that are drawn in to the origin from a distance.</summary>
    public static Spray Gather(string shape, Tone tone, int count = 10, float reach = 1.1f, float seconds = 0.35f) =>
        Of(shape, tone) with
        {
            Burst = count,
            Life = seconds,
            Radius = reach,
            Speed = -reach / seconds,
            Size = (0.22f, 0.4f),
            FadeIn = 0.3f,
            FadeOut = 0.2f,
        };

    /// <summary>Solid shapes that float up from a strip for a while.</summary>
    public static Spray Rise(string shape, Tone tone, float width = 0.9f, float seconds = 0.45f) =>
        Of(shape, tone) with
        {
            Rate = 20 * width,
            Duration = seconds,
            Life = (0.45f, 0.7f),
            Area = new(width, 0.5f),
            Heading = 90,
            Speed = (1, 2),
            Size = (0.2f, 0.36f),
            FadeIn = 0.15f,
            Blend = Blend.Normal,
        };

    /// <summary>A few shapes that drift up for as long as it is shown.</summary>
    public static Spray Aura(string shape, Tone tone) =>
        Rise(shape, tone) with
        {
            Loops = true,
            Rate = 5,
            Speed = (0.4f, 0.7f),
            Life = (0.7f, 1),
            Size = (0.15f, 0.25f),
        };

    /// <summary>The same spray, of a picture below <c>content/art</c> in its own colours.</summary>
    public static Spray Showing(this Spray spray, string path, Tone? body = null) =>
        spray with
        {
            Sprite = Art.Get(path, body?.Name),
            Color = Color.White,
            EndColor = null,
            Blend = Blend.Normal,
        };

    /// <summary>Added to the board, a broad stretch of a tone's light would be plain white.</summary>
    static Color Vivid(Tone tone) => Color.Lerp(tone.Base, tone.Light, 0.25f);

    static Spray Of(string shape, Tone tone) => new(Art.Get($"fx/{shape}")) { Color = tone.Light };
}
