namespace Velmora.Client;

/// <summary>Where rewarded videos come from. It reports what becomes of them to the <see cref="AdsController"/>.</summary>
interface IAdsProvider
{
    bool IsRewardedVideoAvailable();

    void Init();

    void ShowRewardedVideo();

    /// <summary>Logs how the video service is set up.</summary>
    void Validate();

    void OnAppPause(bool isPaused);
}
