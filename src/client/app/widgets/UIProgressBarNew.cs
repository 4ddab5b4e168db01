namespace Velmora.Client;

/// <summary>
/// A bar that paces itself, sounds while it fills and may count past its end ("25/20").
/// <see cref="Kit.CountingBar"/> makes one.
/// </summary>
sealed class UIProgressBarNew(Picture fill, UIText? label = null) : ProgressBar(fill, label)
{
    (Sound Sound, SoundClip Clip)? looping;

    public event Action? startAnimationCallback;

    public event Action? endAnimationCallback;

    /// <summary>What decides how long a fill takes.</summary>
    public enum Mode
    {
        ConstantTime,
        ConstantSpeed,
    }

    public Mode countingMode { get; set; }

    public float countingTime { get; set; } = 1;

    /// <summary>Whole bars a second.</summary>
    public float countingSpeed { get; set; } = 1;

    public SoundClip? sfxFillSound { get; set; }

    public bool sfxLoop { get; set; } = true;

    public float currentFill => Shown;

    public float currentValue => (float)ShownValue;

    public void SetProgress(int newValue, int startValue, int endValue, bool instant)
    {
        SetNumbers(startValue, endValue);
        SetFill(endValue == startValue ? 1 : (float)(newValue - startValue) / (endValue - startValue), instant);
    }

    public void SetFill(float fill, bool instant)
    {
        FinishSound();
        float time = countingMode == Mode.ConstantSpeed ? MathF.Abs(fill - Shown) / countingSpeed : countingTime;
        Glide(Shown, fill, instant ? 0 : time);
        // A hidden bar does not move, so its loop would never end.
        if (!IsFilling || !IsRunning || sfxFillSound is not { } clip)
            return;
        if (SfxController.PlaySound(clip, sfxLoop) is { } sound && sfxLoop)
            looping = (sound, clip);
    }

    /// <summary>Draws a share without disturbing a running fill.</summary>
    public void Fill(float fill) => Draw(fill);

    /// <summary>Ends a looping sound; any other plays out.</summary>
    public void FinishSound()
    {
        // If something else ended the loop, its pooled sound may be playing another clip by now.
        if (looping is var (sound, clip) && sound.Clip == clip)
            sound.Finish();
        looping = null;
    }

    protected override void OnGlideStart() => startAnimationCallback?.Invoke();

    protected override void OnGlideEnd()
    {
        FinishSound();
        endAnimationCallback?.Invoke();
    }

    protected override void OnDisable() => FinishSound();
}
