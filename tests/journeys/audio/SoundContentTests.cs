/*
 * Synthesises the shipped sounds and measures their samples: peak, offset, silence at the ends,
 * the seam of loops, loudness and pitch. Wave turns a clip into an array of samples, which
 * LargestStep and Decibels reduce to single figures for the tests to bound.
 */
using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Journeys;

/// <summary>What can be measured of the sounds that ship.</summary>
public sealed class SoundContentTests
{
    [Fact]
    public void Every_sound_is_audible_and_has_headroom_and_no_offset() =>
        Assert.All(
            Sounds.All,
            clip =>
            {
                var wave = Wave(clip);
                Assert.InRange(wave.Max(Math.Abs), 0.05f, 0.9f);
                Assert.InRange(wave.Average(), -0.01f, 0.01f);
            }
        );

    [Fact]
    public void A_one_shot_is_short_and_begins_and_ends_in_silence() =>
        Assert.All(
            Sounds.All.Where(clip => !clip.IsSeamless),
            clip =>
            {
                var wave = Wave(clip);
                Assert.InRange(clip.Length, 0.05, 5);
                Assert.InRange(wave[0], -0.02f, 0.02f);
                // The last 32 samples must all be near zero, as one that is not would end in a
                // click.
                Assert.InRange(wave[^32..].Max(Math.Abs), 0, 0.003f);
            }
        );

    [Theory]
    [InlineData("music_menu", 30)]
    [InlineData("music_battle", 30)]
    [InlineData("tokens_fall", 0.3)]
    [InlineData("bar_fill", 0.3)]
    public void A_loop_has_no_step_at_its_seam(string name, double leastSeconds)
    {
        var clip = Sounds.Named(name);
        var wave = Wave(clip);

        Assert.True(clip.IsSeamless && clip.Length >= leastSeconds);
        // The jump from the last sample back to the first may be no larger than the steps found
        // within 40 samples of the seam.
        Assert.InRange(Math.Abs(wave[0] - wave[^1]), 0, Math.Max(LargestStep(wave[^40..]), LargestStep(wave[..40])));
    }

    [Theory]
    [InlineData("music_menu")]
    [InlineData("music_battle")]
    public void Music_keeps_an_even_level_beneath_the_effects(string name)
    {
        var levels = Wave(Sounds.Named(name)).Chunk(2 * Samples.Rate).Select(Decibels).ToList();
        var match = Wave(SfxController.matchClip).Chunk(Samples.Rate / 10).Max(Decibels);

        Assert.InRange(levels.Max() - levels.Min(), 0, 8);
        // Compares the effect's loudest tenth of a second with the music's loudest two seconds.
        Assert.InRange(match - levels.Max(), 4, 12);
    }

    [Fact]
    public void The_sounds_of_a_path_rise_with_its_length()
    {
        // Counts upward zero crossings in the first twentieth of a second, a simple measure of
        // pitch.
        var cycles = SfxController
            .choseChipClips.Select(clip => Wave(clip)[..(Samples.Rate / 20)])
            .Select(wave => wave.Zip(wave.Skip(1)).Count(pair => pair is (< 0, >= 0)))
            .ToList();

        // Demands a strict rise: 20, 22, 22 fails, because Distinct drops the repeat.
        Assert.Equal(cycles.Distinct().Order(), cycles);
    }

    static float[] Wave(SoundClip clip)
    {
        // Only the X value of each frame is measured.
        var samples = clip.Synthesise();
        return [.. Enumerable.Range(0, samples.Frames).Select(frame => samples[frame].X)];
    }

    static float LargestStep(float[] wave) => wave.Zip(wave.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    /// <summary>
    /// Averages the squares, so a steady 0.1 gives -20.
    /// </summary>
    static double Decibels(float[] wave) => 10 * Math.Log10(wave.Average(sample => sample * sample));
}
