using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>Runs the voices on the engine's real time and, while a device listens, sums them for it.</summary>
public sealed class Mixer
{
    readonly List<Voice> voices = [];

    // The only way from the main thread to the device's, so that neither ever waits for the other.
    readonly ConcurrentQueue<Playback> started = [];
    readonly List<Playback> unsent = [];
    readonly List<Playback> sounding = [];
    Limiter limiter = new();
    volatile bool isPaused;
    volatile bool isSuspended;

    /// <summary>Holds every voice where it is. They still count as playing.</summary>
    public bool IsPaused
    {
        get => isPaused;
        set => isPaused = value;
    }

    /// <summary>Whether a device listens. While none does, nothing is synthesised.</summary>
    internal bool IsHeard { get; set; }

    bool IsHeld => isPaused || isSuspended;

    /// <summary>Synthesises the clips in the background, in order, so that they sound at once when first played.</summary>
    public void Prepare(IEnumerable<SoundClip> clips)
    {
        if (IsHeard)
            Task.Factory.StartNew(
                () => clips.ToList().ForEach(clip => clip.Synthesise()),
                TaskCreationOptions.LongRunning
            );
    }

    /// <summary>The pause of a minimised window, kept apart so that restoring it does not end the game's own.</summary>
    internal void Suspend(bool suspended) => isSuspended = suspended;

    /// <summary>Moves the voices on by a frame's real time.</summary>
    internal void Advance(double seconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            voices[i].Advance(IsHeld ? 0 : seconds);
    }

    /// <summary>Tells the device what a frame has changed, all at once: a voice started and then paused is not heard.</summary>
    internal void Flush()
    {
        foreach (var voice in voices)
            voice.Flush();
        foreach (var playback in unsent)
            started.Enqueue(playback);
        unsent.Clear();
    }

    /// <summary>Fills <paramref name="frames"/> with what comes next. Called on the device's thread.</summary>
    internal void Mix(Span<Vector2> frames)
    {
        while (started.TryDequeue(out var playback))
            sounding.Add(playback);

        frames.Clear();
        for (var i = sounding.Count - 1; i >= 0; i--)
            if (!sounding[i].AddTo(frames, IsHeld))
                sounding.RemoveAt(i);
        limiter.Apply(frames);
    }

    internal void Add(Voice voice) => voices.Add(voice);

    internal void Remove(Voice voice) => voices.Remove(voice);

    internal Playback? StartPlayback(Voice voice)
    {
        if (!IsHeard || voice.Clip is not { } clip)
            return null;

        if (clip.Ready is null)
            Prepare([clip]);
        unsent.Add(new(clip, voice));
        return unsent[^1];
    }
}
