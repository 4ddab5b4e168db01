/*
 * Exercises the sound controller on a bare stage: pooled effects, the fixed sound source, music,
 * the saved switches and button clicks. WithSound adds a controller before each script, and the
 * script then plays clips, moves time on with game.Wait and reads the sources. The test of the
 * saved switches sets up its own two stages, because it needs one profile to outlive a restart.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Client.SfxController;

namespace Velmora.Journeys;

public sealed class SfxControllerTests
{
    static SfxController Sfx => SfxController.Instance;

    static Voice Music => Sfx.MusicPlayer.Voice;

    [Theory]
    [InlineData((int)SoundPlayingAction.PlayAnyway, 2, true)]
    [InlineData((int)SoundPlayingAction.Skip, 1, false)]
    [InlineData((int)SoundPlayingAction.StopAndPlay, 1, true)]
    public void A_clip_that_is_already_playing_is_doubled_kept_or_restarted(int action, int copies, bool startsAnew) =>
        WithSound(game =>
        {
            // A different clip plays alongside, to show that stopping or restarting winClip leaves
            // others alone.
            var other = PlaySound(loseClip)!;
            PlaySound(winClip);
            game.Wait(1);

            var second = PlaySound(winClip, playingAction: (SoundPlayingAction)action);

            Assert.Equal(copies, GetPlayingSoundsCount(winClip));
            // A doubled or restarted clip stands at progress 0; a skipped call fails the pattern
            // even when it gives null.
            Assert.Equal(startsAnew, second is { Playing: true, Progress: 0 });
            Assert.True(other is { Playing: true, Progress: > 0 });
        });

    [Fact]
    public void A_one_shot_returns_to_its_pool_and_a_loop_plays_on_across_a_clean_up() =>
        WithSound(game =>
        {
            var loop = PlaySound(tokenFalls, loop: true)!;
            var once = PlaySound(matchClip)!;
            // Cleans up while both are playing, so neither source may be taken away from its clip.
            ObjectsPool.CleanUpPools();

            // Stops 0.05 seconds short of the end, so a source given back too early is caught.
            game.Wait(matchClip.Length - 0.05);
            Assert.True(once.Playing);
            game.Wait(5);

            Assert.True(loop.Playing);
            Assert.Equal(0, GetPlayingSoundsCount(matchClip));
            // The very same object must serve another clip, which proves that it went back to the
            // pool.
            Assert.Same(once, PlaySound(uiSwipe));
        });

    [Fact]
    public void A_delay_runs_on_game_time_and_finishing_early_calls_it_off() =>
        WithSound(game =>
        {
            var delayed = PlaySound(winClip, delay: 0.5f)!;
            var cancelled = PlaySound(loseClip)!;
            int callbacks = 0;
            // Starts the source again with a delay, so that there is a pending sound to call off.
            cancelled.Play(loseClip, delay: 0.5f, callback: _ => callbacks++);

            // With the scale at 0, a wait of 1 second uses up none of the 0.5 second delay.
            Clock.Scale = 0;
            game.Wait(1);
            Assert.Equal((false, 0), (delayed.Playing, callbacks));

            // The second call must do nothing: the callback is counted once in all.
            cancelled.Finish();
            cancelled.Finish();
            Clock.Scale = 1;
            // Just over the 0.5 second delay, so the delayed clip has begun while the cancelled
            // one stays silent.
            game.Wait(0.6);
            Assert.Equal((true, false, 1), (delayed.Playing, cancelled.Playing, callbacks));
        });

    [Fact]
    public void Switching_sound_off_ends_every_effect_and_both_switches_survive_a_restart()
    {
        using Profile profile = new();
        // Both stages share the profile, and the second can learn of the switches only from what
        // the first one stored.
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.Add(new SfxController());
                var loop = PlaySound(tokenFalls, loop: true)!;
                PlaySoundWithSrc(tokenFalls, loop: true);
                // Setting the value that already holds must not write a preference.
                SoundOn = true;
                Assert.False(PreferenceStore.Has("settings_sound"));

                SoundOn = MusicOn = false;

                Assert.False(loop.Playing || Sfx.SoundPlayer.Voice.IsPlaying);
            }
        );
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.Add(new SfxController()).ChangeMusicTrack(MusicClipMenu);

                Assert.Null(PlaySound(addGoldClips));
                Assert.False(Music.IsPlaying);
            }
        );
    }

    [Fact]
    public void Music_is_paused_rather_than_restarted_and_is_replaced_only_when_asked() =>
        WithSound(game =>
        {
            Sfx.ChangeMusicTrack(MusicClipMenu, interrupt: false);
            game.Wait(2);
            // Refused, since the menu music is playing and interrupt is false.
            Sfx.ChangeMusicTrack(MusicClipIngame, interrupt: false);
            MusicOn = false;
            game.Wait(2);
            MusicOn = true;
            game.Wait(MusicClipMenu.Length + 1);
            // The position wraps round: 2 seconds before the pause, none during it, then the
            // clip's length plus 1, which leaves 3.
            Assert.Equal((MusicClipMenu, 3), (Music.Clip, Math.Round(Music.Position, 2)));

            MusicOn = false;
            // Replaces the track while music is off; the new one must wait at position 0 until it
            // is switched on.
            Sfx.ChangeMusicTrack(MusicClipIngame);
            game.Wait(2);
            MusicOn = true;
            Assert.Equal((MusicClipIngame, 0, true), (Music.Clip, Music.Position, Music.IsPlaying));
        });

    [Fact]
    public void A_muted_effect_waits_and_ends_only_afterwards() =>
        WithSound(game =>
        {
            PlaySound(matchClip);
            Sfx.Mute();
            game.Wait(5);
            // Still counted after 5 seconds of mute, though 1 second is enough for it to end once
            // unmuted.
            Assert.Equal(1, GetPlayingSoundsCount(matchClip));

            Sfx.Unmute();
            game.Wait(1);
            Assert.Equal(0, GetPlayingSoundsCount(matchClip));
        });

    [Fact]
    public void A_fixed_source_is_interrupted_only_when_asked() =>
        WithSound(_ =>
        {
            var voice = Sfx.SoundPlayer.Voice;
            // Looped, so the source is sure to be busy when the next call asks without
            // interrupting.
            PlaySoundWithSrc(winClip, loop: true);
            PlaySoundWithSrc(loseClip, interrupt: false);
            Assert.Equal(winClip, voice.Clip);

            PlaySoundWithSrc(loseClip, loop: true);
            StopSound();
            // Stopping keeps the clip but clears the loop.
            Assert.Equal((loseClip, false, false), (voice.Clip, voice.IsPlaying, voice.Loop));
        });

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_button_sounds_the_common_click_or_its_own(bool useDefault, int clicks, int own) =>
        WithSound(game =>
        {
            UIButtonSound sound = new(chestChoose) { UseDefault = useDefault, AutoSubscribe = true };
            game.Add(new Node("btn_ok").Sized(300, 200).With(new Button()).With(sound));

            game.Press("btn_ok");

            // The common click is a set of clips, so the sum counts whichever of them was played.
            Assert.Equal((clicks, own), (uiButtonPress.Sum(GetPlayingSoundsCount), GetPlayingSoundsCount(chestChoose)));
        });

    static void WithSound(Action<Game> script) =>
        Journey.OnBareStage(game =>
        {
            game.Add(new SfxController());
            script(game);
        });
}
