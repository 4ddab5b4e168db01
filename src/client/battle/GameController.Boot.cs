namespace Velmora.Client;

/// <summary>Boots the application and runs its battles.</summary>
// The boot's routines run on the meta hub, because the start of a battle stops all of this controller's own.
sealed partial class GameController : SceneSingleton<GameController>
{
    public const string InstallTimeKey = "INSTALL_TIME";

    const string PrefsVersionKey = "PREFS_DATA_VERSION";
    const string EnergySavingKey = "settings_energy_saving";

    /// <summary>Seconds for the menu to lay itself out and settle behind the loading screen.</summary>
    const float SettlingTime = 1;

    Routine? finishing;
    bool isFollowingLeftFight;

    /// <summary>The window has been restored after being minimised.</summary>
    public static event Action? OnAppResumed;

    /// <summary>False only under <c>--dev</c>.</summary>
    public static bool RELEASE_BUILD { get; set; } = true;

    /// <summary>In Unix seconds.</summary>
    public static int launchTimestamp { get; private set; }

    /// <summary>The menu is ready. False again from a relog or maintenance until the next login has brought it back.</summary>
    public static bool IsBootedUp { get; private set; }

    public static bool IsAppQuitting { get; private set; }

    public static bool IsTutorialShowing =>
        TutorialControllerMenu.IsTutorialStarted || TutorialControllerHints.IsTutorialShowing;

    public GetServerInfoAsyncController serverInfoAsync { get; } = new();

    public bool EnergySavingModeEnabled
    {
        get => PreferenceStore.GetBool(EnergySavingKey);
        set
        {
            PreferenceStore.SetBool(EnergySavingKey, value);
            PreferenceStore.Save();
            ApplyFrameRate();
        }
    }

    static MetaController Hub => MetaController.Instance;

    /// <summary>Has the rest of the boot run after the next login.</summary>
    public void PrepareForAuth()
    {
        finishing?.Stop();
        PlayerNetController.OnPlayerAuthed -= OnAuthDone;
        PlayerNetController.OnPlayerAuthed += OnAuthDone;
        IsBootedUp = false;
    }

    /// <summary>Ends whatever the player is in the middle of, because the account is about to go away.</summary>
    public void InterruptPlay()
    {
        if (IsGameStarted || UIController.Instance.Screen is UiScreenMatchmaking)
            LeaveGame();
        TutorialControllerMenu.Instance?.CancelTutorial();
        TutorialControllerHints.Instance?.CancelTutorial();
    }

    /// <summary>For developers: plays the first run again.</summary>
    public static void OnDevStartTutorial()
    {
        TutorialControllerMenu.ResetSavedStage();
        TutorialControllerMenu.StartTutorial();
    }

    /// <summary>For developers: has every hint show again.</summary>
    public static void OnDevResetHintsTutorial()
    {
        TutorialControllerHints.MarkAll(done: false);
        TutorialControllerHints.Init();
    }

    public void OnFirstInventoryLoaded()
    {
        AnalyticsController.LogEvent("start_inv_loaded");
        LoadingScreenController.Instance.SetProgress(Texts.Loading.Ready, 100);
        finishing?.Stop();
        finishing = Hub.Run(FinishBoot());
    }

    /// <summary>For developers: stops waiting for the server, and plays on an inventory that is kept nowhere.</summary>
    public void SwitchToOfflineMode()
    {
        if (RELEASE_BUILD)
            return;
        Log.Info("SwitchToOfflineMode");
        Hub.LoadInventoryFromServer = false;
        UIController.Instance.UnblockScreen();
        BootOffline();
    }

    protected override void OnWake()
    {
        NoteLaunch();
        ApplyFrameRate();
        UINotificationsManager.Instance.HideAll();
        PingController.Instance.Init();
        UIController.Instance.Init();
        PrepareForAuth();
        Hub.Run(StartNetworkCommunication());
    }

    protected override void OnUpdate()
    {
        var screens = UIScreensContainer.Instance;
        if (!IsBootedUp || UIPopup.Current is not null || !screens.scrScroller.IsRunning || !Keyboard.Take(Key.Escape))
            return;
        // The notice that the server is away gives way to the question, as to any popup over the menu.
        if (screens.scrScroller.IsHome)
            screens.popupExit.Show();
        else
            screens.scrScroller.GoHome();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        Log.Warning("OnAppResumed");
        Log.Guard(OnAppResumed);
        AnalyticsController.LogEvent("app_resumed");
    }

    protected override void OnQuit() => IsAppQuitting = true;

    static void NoteLaunch()
    {
        launchTimestamp = PlayerNetEventsLogger.GetTimestamp();
        if (!PreferenceStore.Has(PrefsVersionKey))
            PreferenceStore.SetInt(PrefsVersionKey, 1);
        if (!PreferenceStore.Has(InstallTimeKey))
            PreferenceStore.SetInt(InstallTimeKey, launchTimestamp);
        PreferenceStore.Save();
    }

    IEnumerator<Wait> FinishBoot()
    {
        double start = Clock.Time;
        yield return Wait.Until(() => LoadingScreenController.Instance.ScenesLoaded);
        yield return Wait.Frame;
        var screens = UIScreensContainer.Instance;
        Log.Info($"SCREEN {Display.Width}x{Display.Height}   ratio = {Display.Height / Display.Width * 9:F2}:9");
        UIController.Instance.Node.Get<UIDisplayCutoutFixer>()!.ApplySafeArea();
        UIController.Instance.ChangeScreen(screens.scrMain);
        screens.scrScroller.header.isInited = true;
        NotificationsController.Instance.Init();
        if (Hub.LoadInventoryFromServer)
            yield return Wait.For(TakeUpPlay());

        LoadingScreenController.Instance.DrawBeneath();
        yield return Wait.Until(() => Clock.Time - start >= SettlingTime);
        IsBootedUp = true;
        AnalyticsController.LogEvent("start_finished");
    }

    /// <summary>A newcomer goes on with the tutorial, anyone else with a fight that is still running.</summary>
    IEnumerator<Wait> TakeUpPlay()
    {
        if (TutorialControllerMenu.IsTutorialCompleted)
        {
            TryReturnToLastMatch();
            Hub.ShowUnseenLoot();
        }
        // The menu's screens start up before the tutorial leads away from them.
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (TutorialControllerMenu.IsTutorialCompleted)
            TutorialControllerMenu.ResetSavedStage();
        else
            TutorialControllerMenu.StartTutorial();
        TutorialControllerHints.Init();
    }

    void TryReturnToLastMatch()
    {
        PrepareGame(GameModeType.Online);
        mpController.TryConnectToLastMatch();
    }

    /// <summary>
    /// A fight that could not be heard has been left, while the server may still hold it. Once the server answers again
    /// and the player is on the menu, the game goes back to the fight if it still goes on, and otherwise loads the
    /// trophies and chests that the server has settled it with.
    /// </summary>
    public void FollowLeftFight()
    {
        if (isFollowingLeftFight)
            return;
        isFollowingLeftFight = true;
        Hub.Run(FollowWhenHeard());
    }

    IEnumerator<Wait> FollowWhenHeard()
    {
        // Leaving asked for the inventory, which arrives only from a server that answers.
        yield return Wait.Until(() =>
            !Hub.invLoader.NeedsUpdate && !IsGameStarted && UIController.Instance.Screen is UIScreenGrouped
        );
        TryReturnToLastMatch();
        yield return Wait.Until(() => !mpController.isInitialized || IsGameStarted);
        isFollowingLeftFight = false;
        // The server may have settled the fight after the inventory above had left it, or called it off.
        if (!IsGameStarted)
        {
            Hub.LoadInventory();
            MetaController.Instance.TellIfFightCalledOff();
        }
    }

    void ApplyFrameRate() => App.FrameRate = EnergySavingModeEnabled ? 30 : 60;

    IEnumerator<Wait> StartNetworkCommunication()
    {
        yield return Wait.Frame;
        Log.Info("startNetworkCommunication");
        if (Hub.LoadInventoryFromServer)
            PlayerNetController.Instance.Init();
        else
            BootOffline();
    }

    void BootOffline()
    {
        PlayerNetController.Instance.playerMeta.LoadMetaLocal();
        OnAuthDone();
    }

    /// <summary>The hub calls <see cref="OnFirstInventoryLoaded"/> when it has the inventory; offline, that is at once.</summary>
    void OnAuthDone()
    {
        PlayerNetController.OnPlayerAuthed -= OnAuthDone;
        LoadingScreenController.Instance.SetProgress(Texts.Loading.Inventory, 80);
        Hub.Init();
        Hub.LoadInventory();
    }
}
