namespace Velmora.Engine;

/// <summary>A synthesised clip: 16-bit samples, with the channels of each frame side by side.</summary>
public sealed record Samples(short[] Data, int Channels)
{
    /// <summary>Frames a second. It carries everything up to 16 kHz, at two thirds of the memory of 48 kHz.</summary>
    public const int Rate = 32000;

    public int Frames => Data.Length / Channels;

    /// <summary>One frame from -1 to 1, left in X and right in Y.</summary>
    public Vector2 this[int frame] =>
        new Vector2(Data[frame * Channels], Data[(frame + 1) * Channels - 1]) / short.MaxValue;

    internal static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);
}
