namespace Velmora.Engine;

/// <summary>A tune's chords, one to a bar, from which the accompaniment picks its notes by number.</summary>
sealed class Harmony
{
    readonly Dictionary<string, float[]> voicings = [];
    readonly List<float[]> bars = [];

    public void Define(string name, string[] notes) => voicings[name] = [.. notes.Select(Pitches.Parse)];

    public void Append(string[] names)
    {
        foreach (var name in names.Where(name => name != "|"))
            bars.Add(voicings.GetValueOrDefault(name) ?? throw new FormatException($"there is no chord \"{name}\""));
    }

    /// <summary>The pitch of a note of the bar's chord; 1 is its lowest.</summary>
    public float Pitch(int bar, int number) =>
        bar < bars.Count && number <= bars[bar].Length
            ? bars[bar][number - 1]
            : throw new FormatException($"bar {bar} has no chord note {number}");
}
