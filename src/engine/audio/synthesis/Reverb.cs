namespace Velmora.Engine;

/// <summary>A room for one channel: eight delay lines that feed each other and lose their treble first.</summary>
sealed class Reverb
{
    const float Brightness = 0.55f;

    // Bass would only muddy the room.
    const float LowestEchoed = 250;

    // In samples; primes, so that the echoes never line up into a pitch.
    static readonly int[] Delays = [601, 773, 947, 1123, 1361, 1583, 1847, 2131];

    // Sets the second channel's echoes apart from the first's, which is heard as width.
    const int ChannelSpread = 46;

    readonly Line[] lines;
    Filter input = new(Pass.High) { Cutoff = LowestEchoed };

    /// <param name="tail">The seconds in which an echo falls by 60 dB.</param>
    public Reverb(float tail, int channel) =>
        lines = [.. Delays.Select(delay => new Line(delay + channel * ChannelSpread, tail))];

    /// <summary>Takes the next dry sample and gives the room's answer alone.</summary>
    public float Next(float dry)
    {
        var sum = 0f;
        foreach (ref var line in lines.AsSpan())
            sum += line.Read();

        var fed = input.Next(dry);
        var reflected = 2 * sum / lines.Length;
        foreach (ref var line in lines.AsSpan())
            line.Write((fed = -fed) - reflected);
        return sum / 2;
    }

    /// <summary>One delay line, whose echo comes round quieter and duller each time.</summary>
    struct Line(int delay, float tail)
    {
        readonly float[] buffer = new float[delay];
        readonly float feedback = Levels.FromDecibels(-60 * delay / (tail * Samples.Rate));
        int place;
        float output;

        public float Read() => output += Brightness * (buffer[place] * feedback - output);

        public void Write(float added)
        {
            buffer[place] = output + added;
            place = place + 1 == buffer.Length ? 0 : place + 1;
        }
    }
}
