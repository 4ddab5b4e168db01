using System.Globalization;

namespace Velmora.Engine;

/// <summary>Equal temperament, with A4 at 440 Hz.</summary>
static class Pitches
{
    const string Octave = "C.D.EF.G.A.B";

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>Reads a note's name ("C4", "F#5", "Bb2") as its frequency, and a number as itself.</summary>
    public static float Parse(string text)
    {
        if (text is not [>= 'A' and <= 'G', .. var accidental, >= '0' and <= '9'])
            return float.Parse(text, CultureInfo.InvariantCulture);

        var shift = accidental switch
        {
            "" => 0,
            "#" => 1,
            "b" => -1,
            _ => throw new FormatException($"\"{text}\" is not a note"),
        };
        return 440 * Ratio((text[^1] - '4') * 12 + Octave.IndexOf(text[0]) - Octave.IndexOf('A') + shift);
    }
}
