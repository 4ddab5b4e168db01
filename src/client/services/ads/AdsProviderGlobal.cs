/*
 * Translates between the controller and the placeholder videos: requests go down to the component,
 * and its events come back through Relay, which logs them before calling the controller. Init must
 * run once, before a video can be ready. A second call would subscribe again, and one video would
 * then be rewarded twice.
 */
namespace Velmora.Client;

/// <summary>Connects the controller to the video service, which on a desktop is a placeholder.</summary>
sealed class AdsProviderGlobal(AdsController controller) : IAdsProvider
{
    const string PLACEMENT_NAME = "DefaultRewardedVideo";

    readonly PlaceholderVideos videos = new();

    public bool IsRewardedVideoAvailable() => videos.IsReady;

    public void Init()
    {
        videos.AvailabilityChanged += isAvailable =>
            Relay($"availability {isAvailable}", () => controller.OnAvailabilityChanged(isAvailable));
        videos.Opened += () => Relay("opened", controller.OnAdOpened);
        videos.Started += () => Relay("started");
        videos.Ended += () => Relay("ended");
        videos.Rewarded += placement => Relay($"rewarded for {placement}", controller.OnAdsRewarded);
        videos.Closed += () => Relay("closed", controller.OnAdClosed);
        videos.ShowFailed += error => Relay($"failed: {error}", () => controller.OnAdsShowError(error));
        // Added after the subscriptions, so that no event of the component's start or first load
        // is missed.
        controller.Node.Add(videos);
    }

    public void ShowRewardedVideo()
    {
        // When no video is ready, only the warning follows: no event is raised, so the controller
        // neither pauses nor claims.
        if (videos.IsReady)
            videos.Show(PLACEMENT_NAME);
        else
            Log.Warning("[AdsController] isRewardedVideoAvailable = false");
    }

    public void Validate() =>
        Log.Info(
            $"[AdsController] Placeholder videos; ready: {videos.IsReady}; has a key: {ServiceSettings.Current.VideoKey is not ""}"
        );

    /// <summary>
    /// While suspended, the countdown loses 0 seconds per frame and continues from the same point
    /// afterwards.
    /// </summary>
    public void OnAppPause(bool isPaused) => videos.IsSuspended = isPaused;

    // Guarded, because a listener that throws must not keep the video from closing.
    static void Relay(string happening, Action? reaction = null)
    {
        // Started and ended pass no reaction and are only logged.
        Log.Info($"[AdsController] Video {happening}");
        Log.Guard(reaction);
    }
}
