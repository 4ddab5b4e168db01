namespace Velmora.Engine;

/// <summary>Keeps a crowded mix within full scale: it turns the whole down, and rounds off what is too quick for that.</summary>
struct Limiter()
{
    // Anything quieter passes untouched.
    const float Knee = 0.9f;
    const float Attack = 1 / (0.001f * Samples.Rate);
    const float Release = 1 / (0.15f * Samples.Rate);

    float level = Knee;

    public void Apply(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            var peak = Math.Max(Knee, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
            level += (peak - level) * (peak > level ? Attack : Release);
            frame *= Knee / level;
            frame = new(Round(frame.X), Round(frame.Y));
        }
    }

    static float Round(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
