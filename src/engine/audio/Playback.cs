namespace Velmora.Engine;

/// <summary>What the device hears of a voice. The main thread steers it, and the device's thread reads it out.</summary>
sealed class Playback
{
    // Changes of level take 8 ms, so that stopping or pausing in mid-wave does not click.
    const float GainStep = 1 / (0.008f * Samples.Rate);

    readonly SoundClip clip;
    volatile float volume;
    volatile float pitch;
    volatile bool loops;
    volatile bool isPaused;
    volatile bool isStopped;

    // Owned by the device's thread. The cursor counts frames.
    double cursor;
    float gain;

    public Playback(SoundClip clip, Voice voice)
    {
        this.clip = clip;
        cursor = voice.Position * Samples.Rate;
        Follow(voice);
    }

    public void Follow(Voice voice) =>
        (volume, pitch, loops, isPaused) = (voice.Volume, voice.Pitch, voice.Loop, voice.IsPaused);

    public void Stop() => isStopped = true;

    /// <summary>Adds the next frames to <paramref name="mix"/>, and tells whether more will follow.</summary>
    public bool AddTo(Span<Vector2> mix, bool isMixerPaused)
    {
        if (clip.Ready is not { } samples)
            return !isStopped;

        var isHalted = isStopped || isPaused || isMixerPaused;
        var target = isHalted ? 0 : volume;

        // A one-shot begins in silence and must keep its attack; anything else fades in.
        if (cursor == 0 && !clip.IsSeamless)
            gain = target;

        var frames = samples.Frames;
        foreach (ref var frame in mix)
        {
            if (isHalted && gain == 0)
                return !isStopped;
            if (cursor >= frames)
            {
                if (!loops)
                    return false;
                cursor %= frames;
            }

            var index = (int)cursor;
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            frame += gain * Vector2.Lerp(samples[index], samples[(index + 1) % frames], (float)(cursor - index));
            cursor += pitch;
        }
        return true;
    }
}
