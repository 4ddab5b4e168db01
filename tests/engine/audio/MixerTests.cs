/*
 * Tests how voices keep time and what the mixer sends to the speakers, using one synthetic hum.
 * Time is driven by hand: Advance moves the clock, and Hear mixes a stretch of sound and then
 * advances by the same stretch. Tests that examine samples call Listen first, which synthesises
 * the hum and marks the mixer as heard; without that, voices still run on the clock.
 */
namespace Velmora.Engine.Tests;

public sealed class MixerTests
{
    // One second of a 200 Hz tone that peaks at 0.5, and so moves by at most 0.02 from one frame to the next.
    const string Hum = "sound hum loudness -9.5\n  sine 200 attack 0.01 hold 0.98 decay 0.01";
    /// <summary>
    /// Slightly above the tone's own largest step, so a jump in the wave fails but the wave itself
    /// passes.
    /// </summary>
    const float SmoothStep = 0.025f;

    readonly SoundClip hum = new SoundBank(("test", Hum))["hum"];
    readonly Mixer mixer = new();

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    public void Without_a_device_a_voice_runs_out_on_the_clock_and_nothing_is_synthesised(float pitch, double seconds)
    {
        // At pitch 2 the one-second clip is used up in 0.5 seconds, while Position still ends at
        // the full clip length.
        var voice = Play(new(mixer) { Pitch = pitch });
        mixer.Prepare([hum]);

        mixer.Advance(seconds - 0.01);
        Assert.True(voice.IsPlaying);
        mixer.Advance(0.02);
        Assert.False(voice.IsPlaying);
        Assert.Equal(hum.Length, voice.Position);
        Assert.Null(hum.Ready);
    }

    [Fact]
    public void A_loop_wraps_round_until_it_is_stopped()
    {
        var voice = Play(new(mixer) { Loop = true });

        // Three whole rounds and a quarter of the fourth leave the position at 0.25.
        mixer.Advance(3.25);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.25, voice.Position, 1e-5);

        voice.Stop();
        voice.Resume();
        mixer.Advance(0.1);
        Assert.Equal((false, 0), (voice.IsPlaying, voice.Position));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_holds_the_place_and_only_the_mixers_counts_as_playing(bool ofMixer)
    {
        Listen();
        var voice = Play(new(mixer));
        Hear(0.25);

        mixer.IsPaused = ofMixer;
        if (!ofMixer)
            voice.Pause();
        // This short stretch lets the sound fade out before silence is required. The fade does not
        // move the position, which stays at 0.25.
        Hear(0.02);
        Assert.Equal(0, Hear(5).Max());
        Assert.Equal((ofMixer, 0.25), (voice.IsPlaying, voice.Position));

        mixer.IsPaused = false;
        voice.Resume();
        // From 0.25, another 0.7 seconds ends at 0.95, before the hum's decay, so the last 500
        // samples must reach the full peak of 0.5.
        Assert.Equal(0.5, Hear(0.7)[^500..].Max(), 0.02);
    }

    [Fact]
    public void Volume_pitch_and_position_reach_the_speakers()
    {
        Listen();
        var voice = Play(new(mixer) { Volume = 0.5f, Pitch = 2 });
        voice.Position = 0.5;

        var heard = Hear(1);

        // Half volume turns the 0.5 peak into 0.25. Starting at 0.5 with pitch 2, the remaining
        // half second lasts 0.25 seconds.
        Assert.Equal(0.25, heard.Max(), 0.01);
        Assert.Equal(0.25, Array.FindLastIndex(heard, sample => sample != 0) / (double)Samples.Rate, 0.01);
    }

    [Fact]
    public void Stopping_and_restarting_in_mid_wave_do_not_click()
    {
        Listen();
        var voice = Play(new(mixer));
        // At 200 Hz, 0.10125 seconds is 20.25 waves, so the cut falls on a crest, where a bare
        // restart or stop would jump by about 0.5.
        List<float> heard = [.. Hear(0.10125)];
        voice.Play();
        heard.AddRange(Hear(0.10125));
        voice.Stop();
        heard.AddRange(Hear(0.1));

        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, SmoothStep));
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void A_sound_that_runs_out_within_one_long_frame_is_still_heard_whole()
    {
        Listen();
        var voice = Play(new(mixer));

        // The clock passes the clip's end before any sound has been mixed, yet neither that nor
        // the stop may swallow it.
        mixer.Advance(2);
        voice.Stop();

        Assert.Equal(0.5, Hear(0.95)[^500..].Max(), 0.02);
    }

    [Fact]
    public void A_voice_paused_in_the_frame_that_started_it_is_not_heard()
    {
        Listen();
        Play(new(mixer)).Pause();

        Assert.Equal(0, Hear(0.1).Max());
    }

    [Fact]
    public void A_crowd_is_turned_down_rather_than_clipped()
    {
        Listen();
        for (var i = 0; i < 20; i++)
            Play(new(mixer));

        var heard = Hear(0.5);

        // Twenty hums in step would add up to a peak of 10.
        Assert.InRange(heard.Max(Math.Abs), 0.9f, 1);

        // A sine's mean square is half its squared peak; clipping would bring it near the whole.
        Assert.InRange(heard[^3200..].Average(sample => sample * sample), 0.35, 0.5);
    }

    [Fact]
    public async Task A_clip_that_is_not_ready_is_synthesised_in_the_background_and_then_heard()
    {
        // Listen is not used here, because the clip must start out unsynthesised.
        mixer.IsHeard = true;
        Play(new(mixer) { Loop = true });

        await Task.Run(
            () => SpinWait.SpinUntil(() => hum.Ready is not null, 30_000),
            TestContext.Current.CancellationToken
        );

        Assert.Equal(0.5, Hear(0.1).Max(), 0.02);
    }

    [Fact]
    public void A_source_runs_on_real_time_until_its_node_is_deactivated_and_waits_while_minimised()
    {
        using HeadlessHost host = new();
        var source = host.Stage.Root.Add(new SoundSource());
        Play(source.Voice);
        // Game time stands still, yet the source must advance by 0.5 seconds. The two seconds
        // while the stage is paused add nothing.
        Clock.Scale = 0;

        host.Run(0.5);
        host.Stage.SetPaused(true);
        host.Run(2);
        Assert.Equal(0.5, source.Voice.Position, 1e-5);

        source.Node.Active = false;
        Assert.False(source.Voice.IsPlaying);
    }

    void Listen()
    {
        hum.Synthesise();
        mixer.IsHeard = true;
    }

    Voice Play(Voice voice)
    {
        voice.Clip = hum;
        voice.Play();
        return voice;
    }

    float[] Hear(double seconds)
    {
        // Returns one channel, X. Advancing after the mix by the same time keeps the voices'
        // positions in step with what was heard.
        var frames = new Vector2[Samples.FramesIn(seconds)];
        mixer.Flush();
        mixer.Mix(frames);
        mixer.Advance(seconds);
        return [.. frames.Select(frame => frame.X)];
    }
}
