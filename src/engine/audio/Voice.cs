namespace Velmora.Engine;

/// <summary>Plays one clip at a time. Its state follows the mixer's clock, so it is the same with and without a device.</summary>
public sealed class Voice(Mixer mixer)
{
    Playback? playback;
    bool isStarted;
    double position;

    /// <summary>Changing the clip stops the voice.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave higher and half as long.</summary>
    public float Pitch
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1;

    public bool IsPaused { get; private set; }

    /// <summary>False while the voice itself is paused, but true under the mixer's pause.</summary>
    public bool IsPlaying => isStarted && !IsPaused;

    /// <summary>Seconds into the clip. It rests at the clip's length once the voice has run out.</summary>
    public double Position
    {
        get => position;
        set
        {
            position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (isStarted)
                Sound();
        }
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        isStarted = true;
        mixer.Add(this);
        Position = 0;
    }

    public void Pause() => IsPaused = isStarted;

    /// <summary>Goes on from a pause. A stopped voice stays stopped.</summary>
    public void Resume() => IsPaused = false;

    /// <summary>Falls silent and rewinds.</summary>
    public void Stop()
    {
        playback?.Stop();
        End();
        position = 0;
    }

    internal void Flush() => playback?.Follow(this);

    internal void Advance(double seconds)
    {
        if (IsPaused || Clip is null)
            return;

        position += seconds * Pitch;
        if (Loop)
            position %= Clip.Length;
        else if (position >= Clip.Length)
        {
            // The device runs a little behind the clock, so the playback is left to ring out by itself.
            position = Clip.Length;
            End();
        }
    }

    void Sound()
    {
        playback?.Stop();
        playback = mixer.StartPlayback(this);
    }

    void End()
    {
        if (isStarted)
            mixer.Remove(this);
        playback = null;
        isStarted = IsPaused = false;
    }
}
