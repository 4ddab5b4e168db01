using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>What frames the board during a battle: the players' panels, the turn's alerts, hints and the result.</summary>
sealed partial class UIScreenIngame : UIScreen
{
    /// <summary>An online turn's clock shows only for its last seconds.</summary>
    const int TimerShowTimeLeft = 20;

    /// <summary>
    /// A minimised window pauses the game but not the server's clock of the turn, so on return the clock shows what is
    /// left for this many seconds, however much that is.
    /// </summary>
    const float ResumedClockSeconds = 4;

    const float TutorialTurnDelay = 0.2f;
    const float FastForward = 5;

    Action? onExit;
    int? shownSeconds;
    double resumedClockUntil = double.MinValue;

    public static UIScreenIngame Instance => UIScreensContainer.Instance.scrIngame;

    static GameController Battle => GameController.Instance;
    static bool IsInTutorial => TutorialControllerIngame.IsTutorialStarted;

    public override void Init()
    {
        base.Init();
        SfxController.Instance.ChangeMusicTrack(SfxController.MusicClipIngame);
        Node[] passing =
        [
            spinner,
            panel_weak_connection,
            tutorialPopup,
            panel_tutorialResponse,
            panel_timer,
            panel_gameover_win,
            panel_gameover_lose,
            panel_gameover_exit,
            animPanelMatchHint,
            panelAbilHint,
        ];
        foreach (var node in passing)
            node.Active = false;

        btn_home.Node.Active = Battle.offlineGame && !IsInTutorial;
        panel_turnNum.Active = Battle.onlineGame || IsInTutorial;
        dev_btns_online.Active = Battle.onlineGame;
        panel_replay.Active = Battle.IsInReplayMode;
        (shownSeconds, lbl_turn_timer_dev.text) = (null, "");
        if (Battle.onlineGame)
            AnalyticsController.LogEvent("battle_start");

        playerPanelBottom.Init();
        playerPanelTop.Init();
        SetReplaySpeed(1);
        Refresh();
        uiStickersPanel.Init();
    }

    public override void Unload()
    {
        base.Unload();
        SfxController.Instance.ChangeMusicTrack(SfxController.MusicClipMenu);
    }

    /// <summary>Takes up a battle at its start, or where it was rebuilt.</summary>
    public void Refresh()
    {
        UpdateAllBaseHP();
        UpdateTurnCounter();
        UpdateTurnLabel(start: true);
    }

    /// <summary>The panel of a side of the rules.</summary>
    public UIIngamePlayerPanel GetPlayerPanelFlipped(bool isBottom) =>
        GameView.Flip(isBottom, playerPanelBottom, playerPanelTop);

    /// <param name="damage">Below zero for a heal.</param>
    public void UpdateBaseHP(bool isBot, int hp, int damage) => GetPlayerPanelFlipped(isBot).UpdateBaseHP(hp, damage);

    public void UpdateBaseHPDamage(bool isBot, int hp, int damage)
    {
        GetPlayerPanelFlipped(isBot).BaseHit();
        UpdateBaseHP(isBot, hp, damage);
    }

    public void UpdateAllBaseHP()
    {
        playerPanelBottom.UpdateBaseHp();
        playerPanelTop.UpdateBaseHp();
    }

    /// <param name="start">The alert stays longer, as the player has only just arrived.</param>
    public void UpdateTurnLabel(bool start)
    {
        bool isOwn = Battle.IsLowTurn;
        playerPanelBottom.ShowTurn(isOwn);
        playerPanelTop.ShowTurn(!isOwn);
        (lbl_turn_your.Active, lbl_turn_enemy.Active) = (isOwn, !isOwn);
        animAlertPanel.Restart(start ? LongAlert : ShortAlert);
        if (Battle.TurnNumber > 0)
            SfxController.PlaySound(isOwn ? SfxController.turnClip : SfxController.enemyTurnClip);
        if (IsInTutorial)
            Run(Timer.Start(TutorialTurnDelay, Battle.tutorialControllerIngame.OnTurnStart));
    }

    /// <summary>
    /// The fight's own requests or its stream keep failing, which the pings of the connection may not see. Where they
    /// see it too, their banner is already in the same place.
    /// </summary>
    public void ShowWeakConnection(bool show) =>
        panel_weak_connection.Active = show && !LoadingScreenController.Instance.popupConnectionProblems.Active;

    public void UpdateTurnCounter() => lbl_turnNum.text = $"{Battle.TurnNumber + 1}";

    public void ShowGameover(bool win)
    {
        // The result covers a replay's controls, so a pause that began now could never be ended.
        panel_replay.Active = false;
        SetReplaySpeed(1);
        playerPanelBottom.ShowTurn(false);
        playerPanelTop.ShowTurn(false);
        (win ? panel_gameover_win : panel_gameover_lose).Active = true;
        SfxController.PlaySound(win ? SfxController.winClip : SfxController.loseClip);
    }

    public void ShowExitDialog(Action onExitCallback) => (onExit, panel_gameover_exit.Active) = (onExitCallback, true);

    public void ShowAbilHint(TokenObject token)
    {
        if (!token.IsMyToken && GameView.Instance.abilsView.FogCover > 0.5f)
            return;
        if (MetaController.Instance.inventory.FindCardByCardId((int)token.data.specialAbility) is not { } card)
            return;
        // From the table: the opponent's special may be of a hero that the player does not own.
        var hero = Meta.Hero[card.ID];
        panelAbilHint.Show(token, hero.Ability, hero.Description);
        AnalyticsController.LogEvent("show_token_abil_hit");
    }

    public void HideAbilHint() => panelAbilHint.Node.Active = false;

    public void ShowMatchHint()
    {
        // The two share the middle of the board.
        animAlertPanel.SkipToEnd(ShortAlert);
        animPanelMatchHint.Node.Active = true;
        animPanelMatchHint.Restart(HintIn);
    }

    public void HideMatchHint() => animPanelMatchHint.Restart(HintOut);

    public void SetMatchHint(int value)
    {
        lbl_matchhint.Format(Texts.ScrIngame.MatchHint, value);
        if (animPanelMatchHint.Playing != HintIn)
            animPanelMatchHint.Restart(HintGrown);
    }

    public TutorialHand SpawnTutorialHand() => BoardView.Instance.Node.Add(new TutorialHand());

    protected override void OnWake()
    {
        base.OnWake();
        GameController.OnAppResumed += OnAppResumed;
    }

    protected override void OnDestroy() => GameController.OnAppResumed -= OnAppResumed;

    void OnAppResumed() => resumedClockUntil = Clock.RealTime + ResumedClockSeconds;

    // Late, so that a unit that the turn's playback made in this frame is seen.
    protected override void OnLateUpdate()
    {
        if (panel_tutorialResponse.Active)
            UITutorialPopup.PlaceClear(panel_tutorialResponse.Children[0], RemarkPlaces);
    }

    protected override void OnUpdate()
    {
        if (Battle is { IsGameStarted: true, onlineGame: true })
            UpdateTimer((int)Battle.RemainingSecondsInTurn);
        else if (!Battle.IsGameOver && EscapeTakes(btn_home))
            Battle.LeaveGame();
        else if (Battle.IsGameOver && EscapeTakes(btn_exit))
            onExit?.Invoke();
    }

    void UpdateTimer(int seconds)
    {
        bool isRunningOut = seconds <= TimerShowTimeLeft;
        bool isVisible = (isRunningOut || Clock.RealTime < resumedClockUntil) && !Battle.IsGameOver;
        if (isVisible && isRunningOut && !panel_timer.Active && seconds > 0)
            SfxController.PlaySound(SfxController.turnTimeClip);
        panel_timer.Active = isVisible;
        if (seconds != shownSeconds)
            lbl_turn_timer.text = lbl_turn_timer_dev.text = $"{shownSeconds = seconds}";
    }

    static void devOnResub()
    {
        Log.Info("DEV RESUB");
        Battle.mpController.DevResubscribe();
    }

    static void devOnContext()
    {
        Log.Info("DEV GET CONTEXT");
        Battle.mpController.DevGetContext();
    }

    static void devCheckSync()
    {
        Log.Info("DEV CHECK SYNC");
        Battle.mpController.CheckStatus();
    }

    void OnReplayPauseClick() => SetReplaySpeed(Clock.Scale == 0 ? 1 : 0);

    void OnReplaySpeedClick() => SetReplaySpeed(Clock.Scale < FastForward ? FastForward : 1);

    void SetReplaySpeed(float scale)
    {
        Clock.Scale = scale;
        btn_replayPause.Caption.SetKey(scale == 0 ? Texts.ScrIngame.Resume : Texts.ScrIngame.Pause);
        btn_replaySpeed.Caption.text = scale == FastForward ? ">" : ">>";
    }
}
