/*
 * Does arithmetic on four counters colour by colour, so that totals and differences stay split by
 * colour.
 */
namespace Velmora;

/// <summary>One counter for each colour.</summary>
public record struct ColoredStats(int Red, int Green, int Blue, int Yellow)
{
    public readonly int Sum => Red + Green + Blue + Yellow;

    public static ColoredStats operator +(ColoredStats a, ColoredStats b) =>
        new(a.Red + b.Red, a.Green + b.Green, a.Blue + b.Blue, a.Yellow + b.Yellow);

    /// <summary>
    /// Nothing is clamped at zero: Red 2 minus Red 5 gives -3.
    /// </summary>
    public static ColoredStats operator -(ColoredStats a, ColoredStats b) =>
        new(a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Yellow - b.Yellow);

    /// <summary>
    /// Counters pass by position, so this order must match the order that the ResourceColors
    /// constructor takes.
    /// </summary>
    public static explicit operator ResourceColors(ColoredStats stats) =>
        new(stats.Red, stats.Green, stats.Blue, stats.Yellow);

    public override readonly string ToString() => $"[ R {Red}; G {Green}; B {Blue}; Y {Yellow} ]";
}
