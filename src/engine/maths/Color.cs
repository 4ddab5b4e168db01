/*
 * Holds a colour as four floats, which Lerp and the product handle as one vector, alpha included;
 * values are kept as given and clamped only when ToArgb packs them into bytes.
 */
namespace Velmora.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White rather than black, so that a blend from White to Clear fades without darkening:
    /// halfway is (1, 1, 1, 0.5).
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    public static Color Lerp(Color from, Color to, float share) =>
        From(Vector4.Lerp(from.AsVector(), to.AsVector(), Math.Clamp(share, 0, 1)));

    public static Color operator *(Color a, Color b) => From(a.AsVector() * b.AsVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB".</summary>
    public string ToHex() => $"#{ToArgb() & 0xFFFFFF:X6}";

    internal static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    internal Vector4 AsVector() => new(R, G, B, A);

    internal uint ToArgb() => Channel(A) << 24 | Channel(R) << 16 | Channel(G) << 8 | Channel(B);

    /// <summary>
    /// Adding 0.5 before the cast, which cuts off the fraction, rounds to the nearest step: 0.5
    /// gives 128.
    /// </summary>
    static uint Channel(float value) => (uint)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
