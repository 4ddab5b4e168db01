namespace Velmora.Client;

/// <summary>
/// One playing effect, which goes back to its pool when it ends. Whoever keeps a one-shot past its end may find it
/// playing something else, and can tell by its <see cref="Clip"/>.
/// </summary>
sealed class Sound : Component, IPooledObject
{
    readonly SoundSource source = new();
    Action<Sound>? callback;
    bool startedPlaying;

    public bool IsDestroyed { get; set; }

    public SoundClip? Clip => Voice.Clip;

    public bool Playing => Voice.IsPlaying;

    /// <summary>The share of the clip that has been played.</summary>
    public float Progress => Clip is null ? 0 : (float)(Voice.Position / Clip.Length);

    public bool Finished => !Voice.Loop && Progress >= 1;

    Voice Voice => source.Voice;

    /// <param name="callback">Runs once, however the sound comes to its end.</param>
    public void Play(
        SoundClip clip,
        bool loop = false,
        float delay = 0,
        float volume = 1,
        Action<Sound>? callback = null
    )
    {
        Reset();
        (Voice.Clip, Voice.Loop, Voice.Volume) = (clip, loop, volume);
        (this.callback, startedPlaying) = (callback, false);
        Node.Name = $"Sound {clip.Name}";
        if (delay > 0)
            Run(Timer.Start(delay, () => PlayOrPause(true)));
        else
            PlayOrPause(true);
    }

    /// <summary>Plays if asked to and silent; pauses otherwise.</summary>
    public void PlayOrPause(bool play)
    {
        if (!play || Playing)
            Voice.Pause();
        else if (Voice.IsPaused)
            Voice.Resume();
        else
        {
            Voice.Play();
            startedPlaying = true;
        }
    }

    /// <summary>Ends the sound and gives it back to its pool. Nothing happens if it is there already.</summary>
    public void Finish()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Reset();
        SfxController.UnregisterSound(this);
        callback?.Invoke(this);
        ObjectsPool.Remove(this);
    }

    /// <summary>Stops and rewinds, and calls off a delayed start.</summary>
    public void Reset()
    {
        Voice.Stop();
        StopRoutines();
    }

    public void ResetToInitialState()
    {
        Reset();
        Node.Name = nameof(Sound);
        (Voice.Clip, Voice.Loop, startedPlaying) = (null, false, false);
    }

    protected override Node Layout() => source;

    protected override void OnUpdate()
    {
        if (startedPlaying && !Voice.Loop && !Playing)
            Finish();
    }
}
