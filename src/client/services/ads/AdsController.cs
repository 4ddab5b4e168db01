namespace Velmora.Client;

/// <summary>Offers and plays rewarded videos.</summary>
sealed class AdsController : SceneSingleton<AdsController>
{
    public static event Action? OnAdsAvailabilityChanged;

    public bool CanShowAds(AdKind kind) => false;

    public void ShowRewardedVideo(AdKind kind, Action? onSuccess = null) => OnAdsAvailabilityChanged?.Invoke();
}
