namespace Velmora.Engine;

/// <summary>Makes a wave, sample by sample.</summary>
/// <param name="fm">The pitch of a sine's modulator, as a multiple of its own.</param>
struct Oscillator(Wave wave, float fm, Random random)
{
    float phase;
    float modulatorPhase;

    /// <param name="step">Cycles a sample.</param>
    /// <param name="depth">How far the modulator bends the phase, in radians.</param>
    public float Next(float step, float depth)
    {
        phase = Wrap(phase + step);
        return wave switch
        {
            Wave.Sine when fm > 0 => MathF.Sin(MathF.Tau * phase + depth * NextModulation(step)),
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 1 - 4 * MathF.Abs(Wrap(phase + 0.25f) - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
            Wave.Crackle when random.NextSingle() >= step => 0,
            _ => 2 * random.NextSingle() - 1,
        };
    }

    static float Wrap(float phase) => phase - MathF.Floor(phase);

    // It falls, so that its fundamental adds to a sine layered with it. The jump is rounded over two samples: a
    // sharp one would fold its overtones back as whistles.
    static float Saw(float phase, float step)
    {
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 1 - 2 * phase - after * after + before * before;
    }

    float NextModulation(float step)
    {
        modulatorPhase = Wrap(modulatorPhase + step * fm);
        return MathF.Sin(MathF.Tau * modulatorPhase);
    }
}
