namespace Velmora.Client;

/// <summary>
/// Stands in for a video service: a "video" is a short countdown over the whole window. It is no <see cref="UIPopup"/>,
/// which would close the popup that waits for the reward.
/// </summary>
sealed partial class PlaceholderVideos : Component
{
    public const float Length = 5;

    const float LoadingTime = 0.5f;

    Routine? playback;

    public event Action<bool>? AvailabilityChanged;
    public event Action? Opened;
    public event Action? Started;
    public event Action? Ended;

    /// <summary>Raised with the placement, once, and only for a video that ran to its end.</summary>
    public event Action<string>? Rewarded;

    public event Action? Closed;
    public event Action<string>? ShowFailed;

    public bool IsReady
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            AvailabilityChanged?.Invoke(value);
        }
    }

    /// <summary>A video that nobody can see does not run on.</summary>
    public bool IsSuspended { get; set; }

    public void Show(string placement)
    {
        IsReady = false;
        Opened?.Invoke();
        playback = Run(ServiceSettings.Current.VideoShowFails ? Fail() : Play(placement));
    }

    protected override void OnStart() => Run(LoadNext());

    IEnumerator<Wait> LoadNext()
    {
        yield return Wait.RealSeconds(LoadingTime);
        IsReady = !ServiceSettings.Current.VideoNeverReady;
    }

    IEnumerator<Wait> Fail()
    {
        yield return Wait.Frame;
        ShowFailed?.Invoke("The placeholder video is set to fail.");
        Run(LoadNext());
    }

    IEnumerator<Wait> Play(string placement)
    {
        overlay.Active = ModalInput.IsOn = true;
        Started?.Invoke();
        for (float left = Length; left > 0; left -= IsSuspended ? 0 : Clock.RealDelta)
        {
            ShowTimeLeft(left);
            yield return Wait.Frame;
        }
        Ended?.Invoke();
        Rewarded?.Invoke(placement);
        Close();
    }

    void OnCloseClick()
    {
        playback?.Stop();
        Run(CloseAfterTheClick());
    }

    // In this frame the release would still reach whatever polls the pointer.
    IEnumerator<Wait> CloseAfterTheClick()
    {
        yield return Wait.EndOfFrame;
        Close();
    }

    void Close()
    {
        overlay.Active = ModalInput.IsOn = false;
        Closed?.Invoke();
        Run(LoadNext());
    }
}
