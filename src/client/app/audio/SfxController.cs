namespace Velmora.Client;

/// <summary>The one player of sound effects and music, with the player's switch for each.</summary>
sealed partial class SfxController : SceneSingleton<SfxController>
{
    const string SoundKey = "settings_sound";
    const string MusicKey = "settings_music";

    // Sounds ring on across the start and the end of a battle, which clean the pools up.
    static readonly Template<Sound> audioSrcPrefab = new("Sound", () => new()) { DontDestroyPoolOnCleanup = true };
    static readonly List<Sound> playingSounds = [];

    /// <summary>What to do when the clip is already playing.</summary>
    public enum SoundPlayingAction
    {
        PlayAnyway,
        Skip,
        StopAndPlay,
    }

    public SoundSource SoundPlayer { get; } = new();

    public SoundSource MusicPlayer { get; } = new() { Voice = { Loop = true } };

    public static bool SoundOn
    {
        get;
        set
        {
            Switch(ref field, value, SoundKey);
            if (!value)
                StopAllSounds();
        }
    } = true;

    public static bool MusicOn
    {
        get;
        set
        {
            Switch(ref field, value, MusicKey);
            InstanceOrNull?.ApplyMusicSwitch();
        }
    } = true;

    /// <summary>Plays the clip on a pooled <see cref="Sound"/>; null when nothing is played.</summary>
    /// <param name="delay">In game time.</param>
    public static Sound? PlaySound(
        SoundClip? clip,
        bool loop = false,
        float delay = 0,
        SoundPlayingAction playingAction = SoundPlayingAction.StopAndPlay,
        float volume = 1
    )
    {
        if (!SoundOn || clip is null || InstanceOrNull is not { } controller)
            return null;
        if (playingAction == SoundPlayingAction.Skip && GetPlayingSoundsCount(clip) > 0)
            return null;
        if (playingAction == SoundPlayingAction.StopAndPlay)
            StopPlayingSounds(clip);

        var sound = controller.Node.Add(ObjectsPool.Spawn(audioSrcPrefab));
        RegisterSound(sound);
        sound.Play(clip, loop, delay, volume);
        return sound;
    }

    /// <summary>Plays one clip of the set, drawn at random.</summary>
    public static Sound? PlaySound(
        IReadOnlyList<SoundClip>? clips,
        bool loop = false,
        float delay = 0,
        SoundPlayingAction playingAction = SoundPlayingAction.StopAndPlay,
        float volume = 1
    ) => PlaySound(AnyOf(clips), loop, delay, playingAction, volume);

    /// <summary>Plays the clip on a source of the caller's, or on <see cref="SoundPlayer"/>.</summary>
    public static void PlaySoundWithSrc(
        SoundClip? clip,
        SoundSource? audioSrc = null,
        bool interrupt = true,
        bool loop = false
    )
    {
        var voice = VoiceOf(audioSrc);
        if (!SoundOn || clip is null || (voice.IsPlaying && !interrupt))
            return;
        (voice.Clip, voice.Loop) = (clip, loop);
        voice.Play();
    }

    public static void PlaySoundWithSrc(
        IReadOnlyList<SoundClip>? clips,
        SoundSource? audioSrc = null,
        bool interrupt = true,
        bool loop = false
    ) => PlaySoundWithSrc(AnyOf(clips), audioSrc, interrupt, loop);

    public static void StopSound(SoundSource? audioSrc = null)
    {
        var voice = VoiceOf(audioSrc);
        voice.Stop();
        voice.Loop = false;
    }

    /// <summary>Those that still wait out their delay count too.</summary>
    public static int GetPlayingSoundsCount(SoundClip clip) => playingSounds.Count(sound => sound.Clip == clip);

    public static void StopPlayingSounds(SoundClip clip)
    {
        // Backwards, because a finished sound leaves the list, and its callback may finish others.
        for (int i = playingSounds.Count - 1; i >= 0; i--)
            if (i < playingSounds.Count && playingSounds[i].Clip == clip)
                playingSounds[i].Finish();
    }

    public static void StopAllSounds()
    {
        foreach (var sound in playingSounds.ToArray())
            sound.Finish();
        InstanceOrNull?.SoundPlayer.Voice.Stop();
    }

    public static void RegisterSound(Sound sound)
    {
        if (!playingSounds.Contains(sound))
            playingSounds.Add(sound);
    }

    public static void UnregisterSound(Sound sound) => playingSounds.Remove(sound);

    /// <param name="interrupt">False leaves music that is already playing alone.</param>
    public void ChangeMusicTrack(SoundClip musicClip, bool interrupt = true)
    {
        if (MusicPlayer.Voice.IsPlaying && !interrupt)
            return;
        MusicPlayer.Voice.Clip = musicClip;
        MusicPlayer.Voice.Play();
        ApplyMusicSwitch();
    }

    public void StopMusic() => MusicPlayer.Voice.Clip = null;

    /// <summary>Holds everything that sounds, as while an advertisement plays.</summary>
    public void Mute() => Stage.Current.Mixer.IsPaused = true;

    public void Unmute() => Stage.Current.Mixer.IsPaused = false;

    protected override Node Layout() => new(SoundPlayer, MusicPlayer);

    protected override void OnWake()
    {
        SoundOn = PreferenceStore.GetBool(SoundKey, true);
        MusicOn = PreferenceStore.GetBool(MusicKey, true);

        // Any other sound is made within about a frame of first being played.
        Stage.Current.Mixer.Prepare([MusicClipMenu, .. uiButtonPress, MusicClipIngame]);
    }

    static void Switch(ref bool isOn, bool value, string key)
    {
        if (isOn == value)
            return;
        isOn = value;
        PreferenceStore.SetBool(key, value);
        PreferenceStore.Save();
    }

    static SoundClip? AnyOf(IReadOnlyList<SoundClip>? clips) => clips is { Count: > 0 } ? Chance.Pick(clips) : null;

    static Voice VoiceOf(SoundSource? source) => (source ?? Instance.SoundPlayer).Voice;

    void ApplyMusicSwitch()
    {
        if (MusicOn)
            MusicPlayer.Voice.Resume();
        else
            MusicPlayer.Voice.Pause();
    }
}
