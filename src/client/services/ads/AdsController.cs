/*
 * Runs a rewarded video from request to reward. ShowRewardedVideo stores the kind and callback and
 * asks the provider to play; the provider answers through the public On... methods. Opening pauses
 * the game, a reward runs the callback and claims, and closing resumes the game and restarts the
 * load tracking. The stored kind and callback serve the video shown last, so they must be set
 * before the provider is asked.
 */
namespace Velmora.Client;

/// <summary>Says which rewards a video can earn, pauses the game while one plays, and claims its reward.</summary>
sealed partial class AdsController : SceneSingleton<AdsController>
{
    /// <summary>A wait of fewer seconds than this is not worth a video.</summary>
    const int MIN_TIME_TO_SHOW_AD = 60;

    readonly IAdsProvider provider;
    AdKind lastShownAdKind;
    Action? onSuccessCallback;
    /// <summary>
    /// Tells OnFailure whether a video had paused the game, as a load can fail with none open.
    /// </summary>
    bool isGamePaused;

    public AdsController() => provider = new AdsProviderGlobal(this);

    public static event Action? OnAdsAvailabilityChanged;

    static MetaInventory Inventory => MetaController.Instance.inventory;

    public bool IsRewardedVideoReady() => provider.IsRewardedVideoAvailable();

    /// <summary>
    /// Checks what all kinds share; CanShowAds adds the kind's own condition. With no keys and 59
    /// seconds on the key timer, ChestKey can pass here but is refused there; at 60 seconds it
    /// passes both.
    /// </summary>
    public bool IsAdsAvailable(AdKind kind) =>
        !GameController.IsTutorialShowing && IsRewardedVideoReady() && Inventory.vmInventory.Ads.ContainsKey(kind);

    /// <summary>Ask again on <see cref="OnAdsAvailabilityChanged"/> and whenever the inventory changes.</summary>
    public bool CanShowAds(AdKind kind) =>
        IsAdsAvailable(kind)
        && kind switch
        {
            AdKind.ChestKey => Inventory.TimerKeys >= MIN_TIME_TO_SHOW_AD && Inventory.Keys == 0,
            AdKind.FreeChest => Inventory.TimerDailyChest >= MIN_TIME_TO_SHOW_AD,
            AdKind.ShopCardsRefresh => Inventory.TimerNewDay >= MIN_TIME_TO_SHOW_AD,
            AdKind.MysticHouseRefresh => MetaController.Instance.GetMHRefreshTimeLeft().TotalSeconds
                >= MIN_TIME_TO_SHOW_AD,
            AdKind.GoldMineFillUp => !Inventory.vmInventory.GoldMine.IsFull,
            _ => true,
        };

    /// <param name="kind">Its reward is claimed from here, except a mission's, whose slot only the caller knows.</param>
    /// <param name="onSuccess">Runs when the video has been watched to its end, before the claim.</param>
    public void ShowRewardedVideo(AdKind kind, Action? onSuccess = null)
    {
        // A refused request stores nothing and never runs its callback.
        if (NetworkController.Instance.IsSyncOpRunning)
        {
            Log.Warning("Trying to show ads while net op is running");
            return;
        }
        (lastShownAdKind, onSuccessCallback) = (kind, onSuccess);
        // The placeholder raises Opened within this call, so the game may already be paused when
        // it returns.
        provider.ShowRewardedVideo();
        LogStep("ads_video_show", "RV_start");
    }

    /// <summary>
    /// The kind None has no reward to claim, so this plays a video without touching the inventory.
    /// </summary>
    public void ShowTest() => ShowRewardedVideo(AdKind.None);

    public void ValidateIntegration() => provider.Validate();

    public void OnAdOpened() => PauseGame();

    /// <summary>
    /// Also reached when the player closes a video early, so it must not assume that a reward was
    /// given.
    /// </summary>
    public void OnAdClosed()
    {
        ResumeGame();
        ResetAdsNotLoadedTracking();
    }

    public void OnAvailabilityChanged(bool isAvailable)
    {
        if (isAvailable)
            AnalyticsController.LogEvent("ads_loaded", TimeSinceLastVideo());
        OnAdsAvailabilityChanged?.Invoke();
    }

    public void OnAdsRewarded()
    {
        // Guarded so that a callback that throws does not keep the claim below from being made.
        Log.Guard(onSuccessCallback);
        if (lastShownAdKind is not (AdKind.None or AdKind.MissionRefresh))
            MetaController.Instance.AdsClaimReward(lastShownAdKind);
        LogStep("ads_video_reward", "RV_finish");
        AnalyticsDataHelper.OnAdsRewardedWatched();
    }

    public void OnAdsShowError(string error) => OnFailure("ads_video_show_failed", "Show", error);

    public void OnAdsLoadError(string error) => OnFailure("ads_video_failed", "Load", error);

    protected override void OnStart()
    {
        provider.Init();
        ResetAdsNotLoadedTracking();
    }

    /// <summary>
    /// Concerns the application being paused, not the game: it holds the video's countdown, while
    /// PauseGame holds the game behind the video.
    /// </summary>
    protected override void OnPause(bool paused) => provider.OnAppPause(paused);

    void OnFailure(string eventName, string stage, string error)
    {
        LogFirstFailure(eventName, stage, error);
        // The placeholder raises no Closed after a failed show, so the game must be resumed here.
        // After a mere load failure nothing was paused, and resuming would override a clock scale
        // or mute set elsewhere.
        if (isGamePaused)
            ResumeGame();
    }

    void PauseGame()
    {
        isGamePaused = true;
        SfxController.Instance.Mute();
        // The placeholder counts down in real time, so it keeps running while the game's clock
        // stands still.
        Clock.Scale = 0;
    }

    void ResumeGame()
    {
        isGamePaused = false;
        SfxController.Instance.Unmute();
        Clock.Scale = 1;
    }
}
