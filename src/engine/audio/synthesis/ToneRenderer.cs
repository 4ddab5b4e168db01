/*
 * Works in place on the caller's buffer: the oscillator overwrites it, then filters, envelope and
 * saturation each rework the result before it is scaled to the layer's gain. Sweeps progress over
 * the layer's glide time or, without one, the tone's length. Saturation follows the envelope, so
 * the loud part of a tone is bent more than its fading end.
 */
namespace Velmora.Engine;

/// <summary>Renders a tone: oscillator, filters, saturation, envelope. It begins and ends in silence.</summary>
readonly struct ToneRenderer(Tone tone)
{
    // Sweeps and vibrato move once in this many samples, which is too fine to hear.
    const int Block = 16;

    // How steeply a decay falls: by this many nepers over its length.
    const float Steepness = 5;
    const float SecondsToSink = 0.35f;
    const float HighestStep = 0.45f;

    readonly Layer layer = tone.Layer;
    readonly float glideSamples = (tone.Layer.Glide ?? tone.Length) * Samples.Rate;

    /// <summary>The result peaks at the layer's gain, so that a gain means the same whatever the wave and filters.</summary>
    public void Render(Span<float> samples, Random random)
    {
        Oscillate(samples, random);
        Apply(Pass.Low, layer.Low, samples);
        Apply(Pass.Band, layer.Band, samples);
        Apply(Pass.High, layer.High, samples);
        Shape(samples);
        if (layer.Drive > 0)
            Saturate(samples);
        Levels.ScaleToPeak(samples, layer.Gain);
    }

    void Oscillate(Span<float> samples, Random random)
    {
        Oscillator oscillator = new(layer.Wave, layer.Fm, random);
        var wobble = 0f;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var progress = start / glideSamples;
            // Adding up the phase block by block lets the rate sweep without a jump. Vibrato and
            // tremolo share this phase.
            wobble += MathF.Tau * layer.Rate.At(progress) * Block / Samples.Rate;
            var pitch = tone.Pitch * layer.Pitch.At(progress) * Pitches.Ratio(layer.Vibrato * MathF.Sin(wobble));
            // The cap keeps the wave's own frequency below half the sample rate, however high the
            // pitch sweeps.
            var step = Math.Min(pitch / Samples.Rate, HighestStep);
            var depth = layer.Depth.At(progress);
            // A tremolo of 0.5 swings the level between 1 and 0.5, never above 1.
            var level = 1 - layer.Tremolo * (1 - MathF.Cos(wobble)) / 2;
            foreach (ref var sample in BlockAt(samples, start))
                sample = level * oscillator.Next(step, depth);
        }
    }

    void Apply(Pass pass, Sweep? cutoff, Span<float> samples)
    {
        if (cutoff is null)
            return;

        Filter filter = new(pass, layer.Resonance);
        for (var start = 0; start < samples.Length; start += Block)
        {
            // Set before the block's first sample, as a new filter is silent without a cutoff.
            filter.Cutoff = cutoff.At(start / glideSamples);
            foreach (ref var sample in BlockAt(samples, start))
                sample = filter.Next(sample);
        }
    }

    void Shape(Span<float> samples)
    {
        var level = 0f;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = BlockAt(samples, start);
            // The envelope is taken at the block's end and reached in a straight line from the
            // previous level, which avoids steps. Dividing by the actual length lets a short last
            // block arrive too.
            var slope = (Envelope((start + block.Length) / (float)Samples.Rate) - level) / block.Length;
            foreach (ref var sample in block)
                sample *= level += slope;
        }
    }

    float Envelope(float time)
    {
        var rise = MathF.Sin(MathF.PI / 2 * Math.Min(1, time / layer.Attack));
        // Sinks from 1 towards the sustain level: for 0.5, it is at about 0.68 after 0.35 seconds.
        // Without a sustain it stays at 1.
        var sunk = float.Lerp(layer.Sustain ?? 1, 1, MathF.Exp(-time / SecondsToSink));
        var decayed = Math.Clamp((time - tone.DecayStart) / layer.Decay, 0, 1);
        // The exponential alone would stop at about 0.007, so the last factor brings the end to
        // exactly zero.
        return rise * rise * sunk * MathF.Exp(-Steepness * decayed) * (1 - decayed * decayed);
    }

    void Saturate(Span<float> samples)
    {
        // The peak going into the curve decides how hard it bends: 0.3 comes out almost unchanged
        // at 0.29, while 3 is flattened to 0.995.
        Levels.ScaleToPeak(samples, layer.Drive);
        foreach (ref var sample in samples)
            sample = MathF.Tanh(sample);
    }

    static Span<float> BlockAt(Span<float> samples, int start) =>
        samples.Slice(start, Math.Min(Block, samples.Length - start));
}
