namespace Velmora.Engine;

/// <summary>Measures and sets how strong a signal is.</summary>
static class Levels
{
    const int Window = Samples.Rate / 10;

    // The ear makes little of what lies below this many Hz.
    const float LowestFelt = 120;

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static void ScaleToPeak(Span<float> samples, float peak)
    {
        var gain = peak / Math.Max(Peak(samples), 1e-9f);
        foreach (ref var sample in samples)
            sample *= gain;
    }

    /// <summary>The root mean square of the loudest tenth of a second, without the deep bass.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        Filter ear = new(Pass.High) { Cutoff = LowestFelt };
        Span<float> squares = new float[Window];
        double sum = 0;
        double loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var heard = ear.Next(samples[i]);
            sum -= squares[i % Window];
            sum += squares[i % Window] = heard * heard;
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(loudest / Window);
    }
}
