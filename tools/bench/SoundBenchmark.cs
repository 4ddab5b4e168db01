/*
 * Times the first use of a music clip as the reading of the bank, so nothing in the process may
 * touch SfxController's clips earlier. Synthesis of that clip and of the effects follows, and the
 * memory figure comes last because it synthesises every clip again.
 */
using System.Diagnostics;
using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Tools;

/// <summary>What sound costs: reading the bank on the main thread, then synthesis in the background and its memory.</summary>
sealed class SoundBenchmark : IBenchmark
{
    public string[] Figures => ["sound.bank", "sound.music", "sound.effect.p95", "sound.memory"];

    public IEnumerable<Figure> Measure()
    {
        long start = Stopwatch.GetTimestamp();
        var music = SfxController.MusicClipMenu;
        yield return Figure.Time("sound.bank", Stopwatch.GetElapsedTime(start));
        yield return Figure.Time("sound.music", TimeSynthesis(music));

        var effects = Sounds.All.Where(clip => !clip.IsSeamless);
        yield return Figure.Percentile("sound.effect.p95", effects.Select(TimeSynthesis), 0.95);
        // Counts two bytes a sample, so 524,288 samples make 1 MB.
        yield return Figure.Memory(
            "sound.memory",
            Sounds.All.Sum(clip => clip.Synthesise().Data.Length * sizeof(short))
        );
    }

    static TimeSpan TimeSynthesis(SoundClip clip)
    {
        long start = Stopwatch.GetTimestamp();
        clip.Synthesise();
        return Stopwatch.GetElapsedTime(start);
    }
}
