namespace Velmora.Client;

/// <summary>
/// Says that the server cannot be reached, or that it is busy and when the game asks again. The connection monitor shows
/// and hides it; it is no <see cref="UIPopup"/>.
/// </summary>
sealed partial class UINoInternetPopup : Component
{
    const float RetrySeconds = 5;

    /// <summary>
    /// Over the menu, the footer stays within reach and a practice battle, which needs no server, can be started: the
    /// player waits where they like.
    /// </summary>
    static bool IsInBattle => UIController.Instance.Screen == UIScreensContainer.Instance.scrIngame;

    static bool IsOverMenu => GameController.IsBootedUp && UIController.Instance.Screen is UIScreenGrouped;

    int shownSeconds = -1;

    /// <summary>
    /// Set while the server has said "not now": the moment in elapsed seconds at which the game asks again by itself. The
    /// popup then says that the server is busy and counts down to it, and offers no retry, which could only wait as well;
    /// in a battle its button puts it out of the way as ever.
    /// </summary>
    public double? BusyUntil { get; set; }

    protected override void OnEnable()
    {
        shield.Active = true;
        ShowRetrying(false);
        FitToScreen();
        SayWhy();
    }

    protected override void OnUpdate()
    {
        FitToScreen();
        SayWhy();
    }

    void SayWhy()
    {
        if (BusyUntil is not { } until)
        {
            if (shownSeconds < 0)
                return;
            shownSeconds = -1;
            lbl_title.SetKey(Texts.Connection.LostTitle);
            lbl_message.SetKey(Texts.Connection.Lost);
            ShowRetrying(false);
            return;
        }
        // In a battle the button only gets the popup out of the way, and a practice battle needs no server.
        ShowRetrying(!IsInBattle);
        int seconds = (int)Math.Max(1, Math.Ceiling(until - Clock.RealTime));
        if (seconds == shownSeconds)
            return;
        if (shownSeconds < 0)
            lbl_title.SetKey(Texts.Connection.BusyTitle);
        shownSeconds = seconds;
        lbl_message.Format(Texts.Connection.Busy, seconds);
    }

    void FitToScreen()
    {
        bool isOverMenu = IsOverMenu;
        // A popup that opened over the menu says more than this notice, and must be read and closed: it goes first.
        bool givesWay = isOverMenu && UIPopup.Current is not null;
        if (frame.Active == givesWay)
        {
            frame.Active = dimmer.Active = !givesWay;
            // Back from under a popup, it may come up under the pointer as much as when it first showed.
            shield.Active = !givesWay;
        }
        if (btn_practice.Active == isOverMenu)
            return;
        btn_practice.Active = isOverMenu;
        dimmer.Fill(0, 0, 0, isOverMenu ? Sizes.Footer : 0);
    }

    void OnConnectionRetryClick()
    {
        // A battle may not need the server at all, so there the button only gets the popup out of the way.
        if (IsInBattle)
        {
            PingController.Instance.HidePopupNoInet();
            return;
        }
        ShowRetrying(true);
        Run(Timer.Start(RetrySeconds, () => ShowRetrying(false)));
        PingController.Instance.RetryNow();
    }

    static void OnPracticeClick() => GameController.Instance.StartBotGame();

    void ShowRetrying(bool retrying) => (spinner.Active, btn_retry.Active) = (retrying, !retrying);
}
