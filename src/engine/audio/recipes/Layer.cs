namespace Velmora.Engine;

/// <summary>The raw material of a layer. Crackle is random clicks, as many a second as its pitch says.</summary>
enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Crackle,
}

/// <summary>One oscillator with its filters and its envelope. Times are in seconds and frequencies in Hz.</summary>
sealed class Layer(Wave wave, RecipeLine line)
{
    public Wave Wave { get; } = wave;
    public Sweep Pitch { get; } = wave == Wave.Noise ? new(1) : Sweep.Parse(line.Argument);

    /// <summary>The time that sweeps take; the whole tone when absent.</summary>
    public float? Glide { get; } = line.Number("glide");

    public float Delay { get; } = line.Number("at") ?? 0;
    public float Gain { get; } = line.Number("gain") ?? 1;
    public float Attack { get; } = line.Number("attack") ?? 0.004f;
    public float Hold { get; } = line.Number("hold") ?? 0;
    public float Decay { get; } = line.Number("decay") ?? 0.2f;

    /// <summary>The level to which a held note sinks. Without it the layer is struck, and ignores the note's length.</summary>
    public float? Sustain { get; } = line.Number("sustain");

    public Sweep? Low { get; } = line.Sweep("low");
    public Sweep? High { get; } = line.Sweep("high");
    public Sweep? Band { get; } = line.Sweep("band");
    public float Resonance { get; } = line.Number("q") ?? 0.7f;

    /// <summary>The pitch of a sine's modulator, as a multiple of its own: whole for reeds, broken for metal.</summary>
    public float Fm { get; } = line.Number("fm") ?? 0;

    /// <summary>How far the modulator bends the phase, in radians.</summary>
    public Sweep Depth { get; } = line.Sweep("depth") ?? new(1);

    /// <summary>In semitones.</summary>
    public float Vibrato { get; } = line.Number("vibrato") ?? 0;

    /// <summary>The share of the level that comes and goes.</summary>
    public float Tremolo { get; } = line.Number("tremolo") ?? 0;

    /// <summary>The speed of vibrato and tremolo.</summary>
    public Sweep Rate { get; } = line.Sweep("rate") ?? new(5.2f);

    /// <summary>Saturation, whose overtones let small speakers suggest a low note.</summary>
    public float Drive { get; } = line.Number("drive") ?? 0;
}
