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
}
