/*
 * Splits a signal into high, band and low parts, one sample at a time. Two states carry over
 * between calls, so each signal needs its own filter, fed in order. Cutoff must be set first:
 * until then the scale is zero and the output silent.
 */
namespace Velmora.Engine;

/// <summary>The frequencies that a filter lets through.</summary>
enum Pass
{
    Low,
    Band,
    High,
}

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
struct Filter(Pass pass, float resonance = 0.7f)
{
    const float HighestCutoff = 0.45f * Samples.Rate;

    readonly float damping = 1 / resonance;
    float slope;
    float scale;
    float bandState;
    float lowState;

    /// <summary>In Hz.</summary>
    public float Cutoff
    {
        set
        {
            // The tangent shoots up towards half the sample rate; the cap holds it to about 6.3.
            slope = MathF.Tan(MathF.PI * Math.Min(value, HighestCutoff) / Samples.Rate);
            scale = 1 / (1 + slope * (slope + damping));
        }
    }

    public float Next(float input)
    {
        var high = (input - (damping + slope) * bandState - lowState) * scale;
        var band = slope * high + bandState;
        var low = slope * band + lowState;
        bandState = band + slope * high;
        lowState = low + slope * band;
        return pass switch
        {
            Pass.Low => low,
            Pass.Band => band,
            _ => high,
        };
    }
}
