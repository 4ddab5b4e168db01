namespace Velmora.Client;

/// <summary>
/// The season's levels and prizes. An ended season holds the player here until all of them are claimed, but only while
/// a claim can go through: offline, or once one has failed, the player may leave, and is asked again later.
/// </summary>
sealed partial class UIScreenBattlepass : UIScreen
{
    const float DelayBeforeLevelUnlockScroll = 0.5f;
    const float BurstSeconds = 0.1f;

    bool isLevelUnlockPending;

    /// <summary>Until a claim goes through or the connection comes back, the ended season holds nobody.</summary>
    bool hasClaimFailed;

    /// <summary>The level that the effect has yet to reach, and which is shown locked until then.</summary>
    int? unlockingLevel;

    public bool IsPlayingAnimation => unlockingLevel is not null;

    /// <summary>An ended season's prizes wait, and the server can be asked for them now.</summary>
    public bool HoldsPlayer => Pass.ForceUnclaimed && !hasClaimFailed && !IsKnownOffline;

    /// <summary>Only a game that has a server can lose it.</summary>
    static bool IsKnownOffline => Hub.LoadInventoryFromServer && !PingController.Instance.HasConnection;

    static MetaController Hub => MetaController.Instance;
    static InventoryBattlePass Pass => Hub.inventory.BattlePass;

    /// <summary>One beyond the last level when all are unlocked.</summary>
    static int FirstLocked => Pass.HasLockedLevels ? Pass.FirstLockedLevel : Pass.Levels.Count;

    public override void Init()
    {
        // Leaving in mid-effect ends its routine wherever it is.
        (unlockingLevel, scroller.scroll.CanScroll) = (null, true);
        base.Init();
        Refresh();
        if (!Pass.IsSeen)
            Hub.invAsync.RunBattlePassSeen();
        bool isAfterClaim = UIController.Instance.Screen is UIScreenCardsLoot;
        if (Pass.HasUnclaimedRewards)
            ScrollToLevel(Pass.FirstClaimableLevel, insta: !isAfterClaim);
        else
            ScrollToLevel(FirstLocked - 1, insta: true);
        if (isLevelUnlockPending)
            PlayAnimLevelUnlockFx();
    }

    /// <summary>Shows the newest level unlock: now, or when the screen is next entered.</summary>
    public void PlayAnimLevelUnlockFx()
    {
        Log.Warning("PlayAnimLevelUnlockFx");
        isLevelUnlockPending = !IsRunning;
        if (IsRunning && !IsPlayingAnimation && FirstLocked > 0)
            Run(UnlockLevel(FirstLocked - 1));
    }

    public void ScrollToLevel(int level, bool insta) => scroller.ScrollToRect(level > 0 ? RowOf(level) : null, insta);

    /// <summary>A claim's outcome, which decides whether the ended season may hold the player.</summary>
    public void OnClaimEnded(bool succeeded) => hasClaimFailed = !succeeded;

    protected override void OnWake()
    {
        base.OnWake();
        PingController.OnConnectionRestored += OnConnectionRestored;
    }

    protected override void OnDestroy() => PingController.OnConnectionRestored -= OnConnectionRestored;

    protected override void OnUpdate()
    {
        // The connection can come and go between refreshes.
        btn_close.Interactable = !HoldsPlayer;
        // Not from the refresh: that can come in the middle of a change of screen, or just ahead of a prize's.
        if (HoldsPlayer)
            return;
        if ((!Pass.IsActive && !Pass.ForceUnclaimed) || (UIPopup.Current is null && Keyboard.Take(Key.Escape)))
            Close();
    }

    void OnConnectionRestored() => hasClaimFailed = false;

    // Not back: after a claim, the screen before this one is the prize's.
    static void Close() => UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain);

    static void OnBuyClick() => UIScreensContainer.Instance.popupBattlePassBuy.Show();

    Node? RowOf(int level) => container.Children.ElementAtOrDefault(level);

    void Refresh()
    {
        // What the popups sell has gone with the season; an error still has to be read.
        if (!Pass.IsActive && UIPopup.Current is { } open and not UIPopupError)
            open.OnClose();
        btn_close.Interactable = !HoldsPlayer;
        btn_bp_buy.Interactable = !Pass.ForceUnclaimed;
        (btn_bp_buy.Node.Active, panel_bp_bought.Active) = (!Pass.IsPaid, Pass.IsPaid);
        panel_buy_hint.Active = !Pass.IsPaid && !Pass.ForceUnclaimed;
        lbl_season_title.Format(Texts.ScrBattlePass.TitleSeason, Pass.Season);
        lbl_season_timer.Node.Active = !Pass.IsOver;
        lbl_season_timer.SetTime(Pass.TimeLeft, since: Hub.lastBattlePassUpdateReceived);
        ShowProgress();
        ShowLevels();
    }

    void ShowProgress()
    {
        currentLevel.Show(Pass.LevelInProgress);
        bool canGain = Pass.IsActive && Pass.HasLockedLevels;
        lbl_status.SetKey(
            !Pass.IsActive ? Texts.ScrBattlePass.SeasonOver
            : !Pass.HasLockedLevels ? Texts.ScrBattlePass.AllLevels
            : Pass.CanProgress ? Texts.ScrBattlePass.NextLevel
            : Texts.ScrBattlePass.ProgressIn
        );
        uiProgressBar.Node.Active = canGain && Pass.CanProgress;
        uiProgressBar.Show(Pass.Progression, Pass.Goal);
        lbl_next_level_timer.Node.Active = canGain && !Pass.CanProgress;
        lbl_next_level_timer.SetTime(Pass.NextProgressSeconds, since: Hub.lastBattlePassUpdateReceived);
    }

    void ShowLevels()
    {
        int firstLocked = unlockingLevel ?? FirstLocked;
        container.Show(
            Pass.Levels,
            () => new UIBattlePassListItem(),
            (row, level) => row.Init(level.Key, level.Value, firstLocked)
        );
    }

    IEnumerator<Wait> UnlockLevel(int level)
    {
        (unlockingLevel, scroller.scroll.CanScroll) = (level, false);
        ShowLevels();
        ScrollToLevel(level - 1, insta: true);
        yield return Wait.Seconds(DelayBeforeLevelUnlockScroll);
        ScrollToLevel(level, insta: false);
        yield return Wait.Until(() => !scroller.IsScrolling);

        scroller.scroll.CanScroll = true;
        fxLevelUnlock.Node.WorldPosition = (RowOf(level) ?? Node).WorldPosition;
        fxLevelUnlock.Play();
        SfxController.PlaySound(SfxController.battlePassLevelUnlockClip);
        yield return Wait.Seconds(BurstSeconds);
        unlockingLevel = null;
        ShowLevels();
    }
}
