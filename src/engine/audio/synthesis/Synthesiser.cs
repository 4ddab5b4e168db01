/*
 * Mixes the notes into one buffer per channel, adds the room to each in place, then levels and
 * interleaves them as 16-bit samples. The room needs the finished mix as its input, and the gain
 * comes last because it is measured on both together. Noise is drawn from one seeded generator in
 * the order of the tones, so reordering them changes how they sound.
 */
namespace Velmora.Engine;

/// <summary>Turns a recipe into samples, the same ones every time.</summary>
static class Synthesiser
{
    const float HighestPeak = 0.89f;
    const int NoiseSeed = 1;

    public static Samples Render(Recipe recipe)
    {
        var frames = Samples.FramesIn(recipe.Length);
        float[][] channels = [.. Enumerable.Range(0, recipe.Channels).Select(_ => new float[frames])];
        AddNotes(recipe.Notes, channels);
        if (recipe.Room > 0)
            for (var channel = 0; channel < channels.Length; channel++)
                AddRoom(recipe, channels[channel], new(recipe.Tail, channel));
        return Master(channels, recipe.Loudness);
    }

    // A tune repeats few tones many times, so each is rendered once.
    static void AddNotes(IEnumerable<Note> notes, float[][] channels)
    {
        Random random = new(NoiseSeed);
        var scratch = new float[Samples.FramesIn(notes.Max(note => note.Tone.Length))];
        foreach (var alike in notes.GroupBy(note => note.Tone))
        {
            // The scratch buffer is reused without clearing, since rendering overwrites this whole
            // slice.
            var tone = scratch.AsSpan(0, Samples.FramesIn(alike.Key.Length));
            new ToneRenderer(alike.Key).Render(tone, random);
            foreach (var note in alike)
                for (var channel = 0; channel < channels.Length; channel++)
                {
                    // The squares of both shares add up to 2, so panning keeps the power even: the
                    // centre gives 1 and 1, hard left 1.41 and 0.
                    var share = MathF.Sqrt(1 + (channel == 0 ? -note.Pan : note.Pan));
                    AddWrapped(tone, note.Gain * share, channels[channel], Samples.FramesIn(note.Start));
                }
        }
    }

    static void AddWrapped(ReadOnlySpan<float> tone, float gain, float[] channel, int start)
    {
        // In a channel of 100 frames, a tone of 20 that starts at 90 fills 90 to 99, then 0 to 9.
        var place = start % channel.Length;
        foreach (var sample in tone)
        {
            channel[place] += gain * sample;
            place = place + 1 == channel.Length ? 0 : place + 1;
        }
    }

    static void AddRoom(Recipe recipe, float[] channel, Reverb reverb)
    {
        var tail = Samples.FramesIn(recipe.Tail);
        // The warm-up must run before the loop below overwrites the dry samples. Index -1 maps to
        // the last frame, so it ends right where frame 0 follows.
        var loops = recipe.Loop is not null;

        // A loop starts in a room that still rings with its end.
        if (loops)
            for (var i = -2 * tail; i < 0; i++)
                reverb.Next(channel[(i % channel.Length + channel.Length) % channel.Length]);

        for (var i = 0; i < channel.Length; i++)
        {
            // Without a loop, the room fades to zero over the last half tail, the time that the
            // recipe's length adds for it.
            var fade = loops ? 1 : Math.Min(1, (channel.Length - 1 - i) / (tail / 2f));
            channel[i] += recipe.Room * fade * reverb.Next(channel[i]);
        }
    }

    static Samples Master(float[][] channels, float loudness)
    {
        var wanted = Levels.FromDecibels(loudness) / channels.Max(channel => Levels.Loudness(channel));
        // One gain for all channels keeps their balance. The peak limit wins over the wanted
        // loudness, which also keeps the rounded values within a short.
        var gain = short.MaxValue * Math.Min(wanted, HighestPeak / channels.Max(channel => Levels.Peak(channel)));
        var data = new short[channels.Length * channels[0].Length];
        // Frames are interleaved: in stereo, frame 3 of the second channel lands at 3 * 2 + 1 = 7.
        for (var channel = 0; channel < channels.Length; channel++)
        for (var i = 0; i < channels[channel].Length; i++)
            data[i * channels.Length + channel] = (short)MathF.Round(gain * channels[channel][i]);
        return new(data, channels.Length);
    }
}
