namespace Velmora.Engine;

/// <summary>Everything that the synthesiser needs to make one sound or tune.</summary>
sealed record Recipe(IReadOnlyList<Note> Notes)
{
    /// <summary>The level, in dB below full scale, to which the loudest tenth of a second is brought.</summary>
    public required float Loudness { get; init; }

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    public required float Room { get; init; }

    /// <summary>The seconds in which the reverberation dies away.</summary>
    public required float Tail { get; init; }

    /// <summary>The seconds after which a loop starts again. Whatever rings past its end is heard at its start.</summary>
    public required double? Loop { get; init; }

    public double Length => Loop ?? Notes.Max(note => note.Start + note.Tone.Length) + (Room > 0 ? Tail / 2 : 0);

    /// <summary>A sound that pans nothing is kept in one channel, at half the memory.</summary>
    public int Channels => Notes.Any(note => note.Pan != 0) ? 2 : 1;
}

/// <summary>A tone placed in time (seconds) and between the speakers (-1 is left, 1 is right).</summary>
readonly record struct Note(Tone Tone, double Start, float Gain = 1, float Pan = 0);

/// <summary>A layer with its pitch multiplied by <paramref name="Pitch"/>, its key down for <paramref name="Held"/> seconds.</summary>
readonly record struct Tone(Layer Layer, float Pitch = 1, float Held = 0)
{
    public float DecayStart => Math.Max(Layer.Attack + Layer.Hold, Held);

    public float Length => DecayStart + Layer.Decay;
}
