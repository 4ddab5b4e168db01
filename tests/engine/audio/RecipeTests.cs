/*
 * Tests the text recipes from which sounds are built: their length, pitch, loudness, filters,
 * looping and error messages. Each test builds a one-sound bank through Clip, which adds the organ
 * instrument, and then reads Length or measures the synthesised samples. Length must be known
 * before synthesis, and Ready stays null until then.
 */
namespace Velmora.Engine.Tests;

public sealed class RecipeTests
{
    /// <summary>
    /// The 0.02 decay sounds after a note's last step and so shows up in the expected lengths.
    /// </summary>
    const string Organ = "instrument organ\n  sine 1 sustain 1 attack 0.01 decay 0.02\n";

    /// <summary>
    /// The longest layer decides: noise ends at 0.5 + 0.05 + 0.2 = 0.75. In the third row the
    /// second round starts at 1.4, holds three steps to 1.7 and decays until 1.72. At tempo 120 a
    /// half-note step lasts one second, and a loop of 2 bars stays at 4 seconds wherever its notes
    /// fall.
    /// </summary>
    [Theory]
    [InlineData("sound s\n  sine 440 attack 0.1 hold 0.2 decay 0.3\n  noise at 0.5 attack 0.05 decay 0.2", 0.75)]
    [InlineData("sound s room 0.2 tail 1\n  sine 440 attack 0.1 decay 0.1", 0.7)]
    [InlineData("sound s\n  play organ at 1 step 0.1 times 2: A4 - - .", 1.72)]
    [InlineData("sound s tempo 120\n  play organ step 1/2:\n    | A4 .\n    # A comment.\n    | . A4 |", 4.02)]
    [InlineData("sound s tempo 120 loop 2\n  play organ step 1: . . A4 -", 4)]
    public void A_length_follows_from_the_recipe_without_synthesis(string recipe, double seconds)
    {
        var clip = Clip(recipe);

        Assert.Equal(seconds, clip.Length, 1e-5);
        Assert.Null(clip.Ready);
        Assert.Equal(seconds, clip.Synthesise().Frames / (double)Samples.Rate, 1e-4);
    }

    [Theory]
    [InlineData("sine A4 hold 2", 440)]
    [InlineData("triangle C4 hold 2", 262)]
    [InlineData("saw F#3 hold 2", 185)]
    [InlineData("square Bb2 hold 2", 117)]
    [InlineData("sine 100>400 glide 0.1 hold 2", 400)]
    [InlineData("sine 100>400 glide 2 hold 2", 204)]
    [InlineData("play organ step 2 transpose -12: E5", 330)]
    [InlineData("chord Am: A3 C4\n  chord E: E3 B3\n  changes: E Am\n  play organ step 2: 2", 247)]
    public void A_layer_sounds_at_its_pitch(string lines, int hertz)
    {
        // Takes the second from 0.5 to 1.5, so the count of upward zero crossings is the pitch in
        // hertz. The slow glide rises by equal ratios, which averages 204 over that second; an
        // even rise would give 250.
        var second = Clip($"sound s\n  {lines}").Synthesise().Data[(Samples.Rate / 2)..(Samples.Rate * 3 / 2)];

        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is (< 0, >= 0)), hertz - 1, hertz + 1);
    }

    /// <summary>
    /// The first two rows differ only in gain and end up equal: -20 dB is a mean level of 0.1, and
    /// a sine's peak is 1.414 times that. At 6 dB the peak is held at 0.89.
    /// </summary>
    [Theory]
    [InlineData("sine 1000 hold 1 gain 0.01", -20, 0.141)]
    [InlineData("sine 1000 hold 1 gain 50", -20, 0.141)]
    [InlineData("sine 1000 hold 1", 6, 0.89)]
    public void A_sound_is_brought_to_its_loudness_but_never_to_clipping(string layer, int loudness, double peak) =>
        Assert.Equal(peak, Clip($"sound s loudness {loudness}\n  {layer}").Synthesise().Data.Max() / 32767.0, 0.003);

    [Theory]
    [InlineData("low 500", -1)]
    [InlineData("band 4000 q 4", 1)]
    [InlineData("high 2000", 1)]
    public void A_filter_passes_its_own_side(string filter, int sideOfHighTone)
    {
        var data = Clip($"sound s\n  sine 200>4000 glide 0.5 hold 1 {filter}").Synthesise().Data;
        var (low, high) = (data[..(Samples.Rate / 20)].Max(), data[(Samples.Rate * 3 / 4)..].Max());

        // A base-ten logarithm above 1 means more than a tenfold difference, and the sign says
        // which end of the glide must be louder.
        Assert.True(sideOfHighTone * Math.Log10((double)high / low) > 1, $"low {low}, high {high}");
    }

    [Fact]
    public void A_loop_is_what_one_would_hear_in_the_middle_of_playing_it_over_and_over()
    {
        const string Part = "room 0.5 tail 0.3\n  play organ at 0.3 step 0.1 pan 0.5";
        var loop = Clip($"sound s loop 0.5 {Part}: A4 E5 - - .").Synthesise().Data;
        var repeated = Clip($"sound s {Part} times 6: A4 E5 - - .").Synthesise().Data;

        // One round is five steps of 0.1, equal to the 0.5 loop. Skipping three rounds leaves out
        // the start, where earlier notes and room tail are not yet ringing.
        Assert.All(loop.Zip(repeated.Skip(3 * loop.Length)), pair => Assert.InRange(pair.First - pair.Second, -20, 20));
    }

    /// <summary>
    /// Blank lines count towards the line number. The lambda covers both building the bank and
    /// reading Length, so the error may come from either.
    /// </summary>
    [Theory]
    [InlineData("sound s\n  sine 440 decya 1", "line 2: \"decya\" is not a setting")]
    [InlineData("sound s\n  sine decay 1", "line 2: a value is missing")]
    [InlineData("sound s\n  sine 440>0", "line 2: \"440>0\" is not positive")]
    [InlineData("sound s\n\n  sin 440", "line 3: \"sin\" is not a wave")]
    [InlineData("sound s\n  play kazoo: A4", "line 2: there is no instrument \"kazoo\"")]
    [InlineData("sound s\n  play organ step 1/4: A4 B4 C5 | D5", "line 2: the bar line after step 3")]
    [InlineData("sound s\n  play organ: 1", "line 2: bar 0 has no chord note 1")]
    [InlineData("sound s", "line 1: the sound is empty")]
    [InlineData("sound s\n  noise\nsound s", "line 3: the name is taken")]
    public void A_mistake_is_reported_with_its_place(string recipe, string message) =>
        Assert.Contains($"test, {message}", Assert.Throws<InvalidDataException>(() => Clip(recipe).Length).Message);

    static SoundClip Clip(string recipe) => new SoundBank(("test", recipe), ("instruments", Organ))["s"];
}
