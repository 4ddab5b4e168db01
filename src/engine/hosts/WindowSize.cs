/*
 * Reads a size from text split at its x, refusing sides out of range.
 */
namespace Velmora.Engine;

/// <summary>The size of a window or a picture, written as "540x960".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const string Advice = "A size is written like 540x960, with each side from 180 to 8192.";

    internal const int Shortest = 180;
    const int Longest = 8192;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = text.Split('x', 'X') is [var width, var height] ? new(Side(width), Side(height)) : default;
        // 100x960 gives false, yet leaves 100 and 960 in the size.
        return size is { Width: >= Shortest and <= Longest, Height: >= Shortest and <= Longest };

        // Zero, being under the shortest side, makes unreadable digits fail the range check.
        static int Side(string digits) => int.TryParse(digits, out int side) ? side : 0;
    }
}
