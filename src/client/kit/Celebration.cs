namespace Velmora.Client;

/// <summary>The menu's bursts of joy, in canvas units.</summary>
static class Celebration
{
    public static readonly Spray Stars = new(Art.Get("fx/star"))
    {
        Burst = 26,
        Life = (0.5f, 0.9f),
        Radius = (40, 120),
        Speed = (500, 1300),
        Drag = 4,
        Size = (44, 92),
        Growth = 0.3f,
        Spin = (-240, 240),
        Color = Tone.Yellow.Light,
    };

    /// <summary>Sparks that come and go all over an area, for as long as it is shown.</summary>
    public static Spray Glitter(Vector2 area) =>
        new(Art.Get("fx/spark"))
        {
            Rate = 4,
            Loops = true,
            Life = (0.7f, 1.1f),
            Area = area,
            Size = (34, 62),
            Spin = (-60, 60),
            FadeIn = 0.4f,
            Color = Tone.Violet.Light,
        };
}
