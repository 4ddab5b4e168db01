using System.Net.NetworkInformation;

namespace Velmora.Client;

// What the player and the analytics are told of an episode: from the first bad ping until the connection is restored.
sealed partial class PingController
{
    // In seconds of real time.
    const double BeforeWeakPanel = 1;
    const double BeforeReport = 2;
    const double BeforePopup = 5;

    /// <summary>A wait of the server's that ends sooner than this is not worth a word, as after an emotion sent too often.</summary>
    const double BeforeBusyNotice = 2;

    /// <summary>In a battle, or while the server's machine still echoes, the trouble may well pass.</summary>
    const double BeforePopupWithHope = 60;

    /// <summary>Fetches that the game cannot do without and that keep failing, each with how to try it again at once.</summary>
    readonly Dictionary<object, Action> stuck = [];

    double failedSince;

    /// <summary>The player put the busy popup aside in a battle: it stays away until this wait is over.</summary>
    double busyPutAsideUntil = double.NegativeInfinity;
    double troubledSince;
    bool hasReportedFailure;
    bool hasReportedPopup;

    public Node popupNoInternet => Screen.popupNoInternet;

    UINoInternetPopup NoInternet => popupNoInternet.Get<UINoInternetPopup>()!;

    /// <summary>
    /// While the server's word holds back the ping or a request: when the first of them goes out, in elapsed seconds.
    /// </summary>
    static double? HeldBackUntil
    {
        get
        {
            var (connection, now) = (ServerConnection.Instance, Clock.RealTime);
            double? ping = connection.Gate.IsShut(PingClient.Kind, now)
                ? connection.Gate.OpensAt(PingClient.Kind)
                : null;
            double? first = (ping, connection.FirstHeldGoes) switch
            {
                ({ } a, { } b) => Math.Min(a, b),
                var (a, b) => a ?? b,
            };
            return first > now ? first : null;
        }
    }

    static LoadingScreenController Screen => LoadingScreenController.Instance;

    static string Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? "ReachableViaLocalAreaNetwork" : "NotReachable";

    /// <summary>Pings answered are no help while such a fetch fails: the player hears of it as of a lost connection.</summary>
    bool IsStuck => stuck.Count > 0 && UIController.Instance.Screen is not UIScreenIngame;

    /// <summary>
    /// A fetch has failed often enough that the player must hear of it, although the server may still answer pings; a
    /// null <paramref name="retry"/> says that it works again.
    /// </summary>
    public void ReportStuck(object fetch, Action? retry)
    {
        if (retry is null)
            stuck.Remove(fetch);
        else
            stuck[fetch] = retry;
    }

    /// <summary>The player's retry: pings at once, and has every fetch that is stuck try again at once.</summary>
    public void RetryNow()
    {
        backoff.Succeed();
        DoPingForced();
        foreach (var retry in stuck.Values.ToArray())
            retry();
    }

    /// <summary>Puts the popup off for another while, so that a battle can go on beneath it.</summary>
    public void HidePopupNoInet()
    {
        ShowNoInternet(false);
        failedSince = Clock.RealTime;
        busyPutAsideUntil = HeldBackUntil ?? double.NegativeInfinity;
    }

    static void ReportEnd(string name) =>
        AnalyticsController.LogEvent(name, ("reachable", Reachability), ("screen", UIController.screenName));

    void HandleProblems()
    {
        bool mayWarn =
            Screen.ScenesLoaded
            && !TutorialControllerMenu.IsTutorialStarted
            && MetaController.Instance.LoadInventoryFromServer;
        if (mayWarn && TellOfBusyServer())
            return;
        if (State == ConnectionState.Ok)
        {
            ShowWeakPanel(false);
            if (mayWarn)
                WarnOfNoInternet(IsStuck);
            return;
        }
        if (!mayWarn)
            return;

        ShowWeakPanel(Clock.RealTime - troubledSince > BeforeWeakPanel);
        double failedFor = Clock.RealTime - failedSince;
        if (!hasReportedFailure && failedFor > BeforeReport)
        {
            hasReportedFailure = true;
            ReportTrouble("connection_failed");
        }
        bool hasHope = UIController.Instance.Screen is UIScreenIngame || serverPinger?.LastPing >= 0;
        WarnOfNoInternet(IsStuck || (!HasConnection && failedFor > (hasHope ? BeforePopupWithHope : BeforePopup)));
    }

    /// <summary>
    /// A server that said "not now" is not one that does not answer: the popup says that it is busy and counts down to
    /// the next try, and nothing else is said meanwhile.
    /// </summary>
    bool TellOfBusyServer()
    {
        var popup = NoInternet;
        // In maintenance its own screen tells when the server is back.
        var until = PlayerNetController.Instance.isInMaintenance ? null : HeldBackUntil;
        bool wasTelling = popup.BusyUntil is not null && popupNoInternet.Active;
        if (
            until is not { } next
            || next <= busyPutAsideUntil
            || (!wasTelling && next - Clock.RealTime < BeforeBusyNotice)
        )
        {
            popup.BusyUntil = null;
            return false;
        }
        if (!wasTelling)
            Log.Info($"[Ping] The server is busy: trying again in {next - Clock.RealTime:0.#} s");
        popup.BusyUntil = next;
        popupNoInternet.Active = true;
        ShowWeakPanel(false);
        return true;
    }

    /// <summary>
    /// A warning that stuck fetches brought while pings were answered ends with no restore of the connection, so it says
    /// that the connection is back itself: whatever stopped at the loss goes on.
    /// </summary>
    void WarnOfNoInternet(bool show)
    {
        bool wasShown = popupNoInternet.Active;
        ShowNoInternet(show);
        if (wasShown && !show && HasConnection)
            Log.Guard(OnConnectionRestored);
    }

    void Restore()
    {
        Log.Info("[Ping] connectionRestored");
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
        if (popupNoInternet.Active == show)
            return;
        if (!show && HasConnection && hasReportedPopup)
            ReportEnd("popup_no_internet_hide");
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
