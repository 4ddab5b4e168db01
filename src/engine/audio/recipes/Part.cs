/*
 * Expands the items of one recipe line into timed notes. Steps checks the bar lines and repeats
 * the row; Notes walks the result, yielding a note for each name in a step and each layer of the
 * instrument. Notes is lazy, so a bad name or bar line throws only during enumeration.
 */
namespace Velmora.Engine;

/// <summary>A "play" line: an instrument and a row of equal steps, each a note, a chord, a hit, a tie or a rest.</summary>
sealed class Part(Layer[] instrument, RecipeLine line)
{
    const float SoftGain = 0.5f;

    // In bars. Absorbs the rounding of steps such as 1/12.
    const double Slack = 1e-4;

    readonly double start = line.Number("at") ?? 0;
    readonly double step = line.Number("step") ?? 0.1;
    readonly float gain = line.Number("gain") ?? 1;
    readonly float fade = line.Number("fade") ?? 1;
    readonly float pan = line.Number("pan") ?? 0;
    readonly float transposition = Pitches.Ratio(line.Number("transpose") ?? 0);
    readonly int times = (int)(line.Number("times") ?? 1);

    /// <param name="unit">The seconds in one unit of "at" and "step".</param>
    public IEnumerable<Note> Notes(Harmony harmony, double unit)
    {
        var steps = Steps();
        for (var i = 0; i < steps.Length; i++)
        {
            // Both still use up an index, so time and fade move on through them.
            if (steps[i] is "." or "-")
                continue;

            var time = start + i * step;
            // With step 0.25 and unit 2, "x - -" is held for 3 * 0.25 * 2 = 1.5 s.
            var held = (float)((1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count()) * step * unit);
            var level = gain * MathF.Pow(fade, i) * (steps[i].EndsWith('\'') ? SoftGain : 1);
            foreach (var name in steps[i].TrimEnd('\'').Split('+'))
            foreach (var layer in instrument)
            {
                // The slack keeps a start such as 0.99999 in bar 1, where a bare cast would give
                // bar 0.
                var pitch = PitchOf(name, harmony, (int)(time + Slack)) * transposition;
                Tone tone = new(layer, pitch, layer.Sustain is null ? 0 : held);
                yield return new(tone, time * unit + layer.Delay, level, pan);
            }
        }
    }

    static float PitchOf(string name, Harmony harmony, int bar) =>
        name switch
        {
            "x" => 1,
            [>= '1' and <= '9' and var digit] => harmony.Pitch(bar, digit - '0'),
            _ => Pitches.Parse(name),
        };

    string[] Steps()
    {
        List<string> steps = [];
        foreach (var item in line.Items)
        {
            // Counted from the row's first step, without "at": at step 0.25, a line after 4 steps
            // passes and one after 3 throws.
            var bars = steps.Count * step;
            if (item != "|")
                steps.Add(item);
            else if (Math.Abs(bars - Math.Round(bars)) > Slack)
                throw new FormatException($"the bar line after step {steps.Count} falls inside a bar");
        }
        return [.. Enumerable.Repeat(steps, times).SelectMany(round => round)];
    }
}
