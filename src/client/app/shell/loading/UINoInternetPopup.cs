namespace Velmora.Client;

/// <summary>
/// Says that the server cannot be reached, that it is busy and when the game asks again, or that the game refuses its
/// certificate and what to do about that. The connection monitor shows and hides it; it is no <see cref="UIPopup"/>.
/// </summary>
sealed partial class UINoInternetPopup : Component
{
    const float RetrySeconds = 5;

    /// <summary>
    /// Over the menu, the footer stays within reach and a practice battle, which needs no server, can be started: the
    /// player waits where they like.
    /// </summary>
    static bool IsOverMenu => GameController.IsBootedUp && UIController.Instance.Screen is UIScreenGrouped;

    static bool IsInBattle => UIController.Instance.Screen == UIScreensContainer.Instance.scrIngame;

    int shownSeconds = -1;

    /// <summary>
    /// Set while the server has said "not now": the moment in elapsed seconds at which the game asks again by itself. The
    /// popup then says that the server is busy and counts down to it, and offers no retry, which could only wait as well;
    /// in a battle its button puts it out of the way as ever.
    /// </summary>
    public double? BusyUntil { get; set; }

    CertificateRefusal? shownRefusal;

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
            ShowRefusal(shownRefusal);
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
        lbl_busy.Format(Texts.Connection.Busy, seconds);
    }

    /// <summary>A refused certificate is no trouble of the connection, and only the player can mend it.</summary>
    public void TellWhy(CertificateRefusal? refusal)
    {
        if (refusal == shownRefusal)
            return;
        shownRefusal = refusal;
        // While the server is busy, it answered: what the certificate was is said once that is over.
        if (shownSeconds < 0)
            ShowRefusal(refusal);
    }

    void ShowRefusal(CertificateRefusal? refusal)
    {
        (ico_wifi.Active, ico_lock.Active) = (refusal is null, refusal is not null);
        lbl_title.SetKey(refusal is null ? Texts.Connection.LostTitle : Texts.Certificate.Title);
        lbl_message.SetKey(
            refusal switch
            {
                null => Texts.Connection.Lost,
                CertificateRefusal.Untrusted => Texts.Certificate.Untrusted,
                CertificateRefusal.OtherName => Texts.Certificate.Name,
                _ => Texts.Certificate.Replaced,
            }
        );
    }

    void FitToScreen()
    {
        bool isOverMenu = IsOverMenu;
        // A popup that opened over the menu says more than this notice, and must be read and closed: it goes first.
        bool givesWay = isOverMenu && UIPopup.Current is not null;
        // What the player asked for in that popup may be what waits: when it goes is still said.
        busyBanner.Active = givesWay && BusyUntil is not null;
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
