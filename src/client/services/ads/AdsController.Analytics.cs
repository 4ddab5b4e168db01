/*
 * Reports video steps, the first failure, and how long the next video stays away.
 * ResetAdsNotLoadedTracking begins a new round when the controller starts and after a video
 * closes: it allows one more failure report, restarts the clock and replaces the waiting routine.
 */
namespace Velmora.Client;

// What analytics hear of videos that are shown, fail, or are slow to load.
sealed partial class AdsController
{
    const int LongestError = 50;

    /// <summary>The seconds after a video at which it is reported that the next one has not loaded.</summary>
    static readonly int[] NotLoadedMarks = [1, 5, 15, 30, 60];

    double lastVideoShownTime;
    Routine? adsNotLoadedCoroutine;
    bool failEventFired;

    void LogStep(string eventName, string placementEvent)
    {
        AnalyticsController.LogEvent(eventName, ("kind", lastShownAdKind));
        AnalyticsController.LogEvent(placementEvent, ("Placement", lastShownAdKind));
    }

    /// <summary>
    /// Reports one failure per round; later ones are dropped until the next reset, so repeated load
    /// errors do not flood the log.
    /// </summary>
    void LogFirstFailure(string eventName, string stage, string error)
    {
        if (failEventFired)
            return;
        failEventFired = true;
        // Min keeps the range within a short message: 20 characters stay whole, 80 are cut to 50.
        string text = error[..Math.Min(error.Length, LongestError)];
        AnalyticsController.LogEvent(eventName, ("error", text));
        AnalyticsController.LogEvent("RV_error", ("ErrorType", stage), ("ErrorCode", text));
    }

    void ResetAdsNotLoadedTracking()
    {
        failEventFired = false;
        lastVideoShownTime = Clock.Time;
        // Without this stop, the earlier routine would go on and report its remaining marks beside
        // the new one's.
        adsNotLoadedCoroutine?.Stop();
        adsNotLoadedCoroutine = Run(AdsNotLoadedTracking());
    }

    IEnumerator<Wait> AdsNotLoadedTracking()
    {
        int waited = 0;
        foreach (int mark in NotLoadedMarks)
        {
            // Marks count from the reset, so each wait is only the difference: 1, 4, 10, 15 and 30
            // seconds.
            yield return Wait.Seconds(mark - waited);
            waited = mark;
            if (!IsRewardedVideoReady())
                Log.Guard(mark, LogAdsNotLoadedEvent);
        }
    }

    void LogAdsNotLoadedEvent(int mark) =>
        AnalyticsController.LogEvent(
            $"ads_not_loaded_{mark}",
            [("voucher", Inventory.vmInventory.Ads.Count > 0), .. TimeSinceLastVideo()]
        );

    (string, object?)[] TimeSinceLastVideo()
    {
        int seconds = (int)(Clock.Time - lastVideoShownTime);
        return [("time", seconds), ("minutes", seconds / 60)];
    }
}
