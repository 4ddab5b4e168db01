using System.Net.NetworkInformation;

namespace Velmora.Client;

// What the player and the analytics are told of an episode: from the first bad ping until the connection is restored.
sealed partial class PingController
{
    // In seconds of real time.
    const double BeforeWeakPanel = 1;
    const double BeforeReport = 2;
    const double BeforePopup = 5;

    /// <summary>In a battle, or while the server's machine still echoes, the trouble may well pass.</summary>
    const double BeforePopupWithHope = 60;

    double failedSince;
    double troubledSince;
    bool hasReportedFailure;
    bool hasReportedPopup;

    public Node popupNoInternet => Screen.popupNoInternet;

    static LoadingScreenController Screen => LoadingScreenController.Instance;

    static string Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? "ReachableViaLocalAreaNetwork" : "NotReachable";

    /// <summary>Puts the popup off for another while, so that a battle can go on beneath it.</summary>
    public void HidePopupNoInet()
    {
        ShowNoInternet(false);
        failedSince = Clock.RealTime;
    }

    static void ReportEnd(string name) =>
        AnalyticsController.LogEvent(name, ("reachable", Reachability), ("screen", UIController.screenName));

    void HandleProblems()
    {
        if (State == ConnectionState.Ok)
        {
            ShowWeakPanel(false);
            return;
        }
        if (
            !Screen.ScenesLoaded
            || TutorialControllerMenu.IsTutorialStarted
            || !MetaController.Instance.LoadInventoryFromServer
        )
            return;

        ShowWeakPanel(Clock.RealTime - troubledSince > BeforeWeakPanel);
        double failedFor = Clock.RealTime - failedSince;
        if (!hasReportedFailure && failedFor > BeforeReport)
        {
            hasReportedFailure = true;
            ReportTrouble("connection_failed");
        }
        bool hasHope = UIController.Instance.Screen is UIScreenIngame || serverPinger?.LastPing >= 0;
        ShowNoInternet(!HasConnection && failedFor > (hasHope ? BeforePopupWithHope : BeforePopup));
    }

    void Restore()
    {
        ShowNoInternet(false);
        ShowWeakPanel(false);
        Log.Guard(OnConnectionRestored);
        if (hasReportedFailure)
            AnalyticsController.LogEvent("connection_restored");
        hasReportedFailure = false;
    }

    void ShowWeakPanel(bool show)
    {
        if (Screen.popupConnectionProblems.Active == show)
            return;
        Screen.popupConnectionProblems.Active = show;
        if (show)
            ReportTrouble("popup_internet_weak_show");
        else
            ReportEnd("popup_internet_weak_hide");
    }

    void ShowNoInternet(bool show)
    {
        if (!show && HasConnection && hasReportedPopup)
            ReportEnd("popup_no_internet_hide");
        if (popupNoInternet.Active == show)
            return;
        popupNoInternet.Active = show;
        if (!show)
            return;

        if (!hasReportedPopup)
            ReportTrouble("popup_no_internet");
        hasReportedPopup = true;
        Log.Guard(OnConnectionLost);
    }

    // The game echoes nobody but its own server, so the two values about a public resolver stay "null".
    void ReportTrouble(string name) =>
        AnalyticsController.LogEvent(
            name,
            ("reachable", Reachability),
            ("screen", UIController.screenName),
            ("pingProd", serverPinger?.PingForAnalytics),
            ("pingDNS", "null"),
            ("StabilityProd", serverPinger?.StabilityForAnalytics),
            ("StabilityDNS", "null")
        );
}
