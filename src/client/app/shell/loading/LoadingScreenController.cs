namespace Velmora.Client;

/// <summary>
/// The first thing on the stage: loads the other scenes and covers them until the game has booted. Its canvas, which
/// lies over all others, also carries the connection monitor's warnings.
/// </summary>
sealed partial class LoadingScreenController : SceneSingleton<LoadingScreenController>
{
    const float StepSeconds = 0.5f;

    bool isHidingLoadingScreen;
    int lastShownPerc;

    public bool ScenesLoaded { get; private set; }

    public bool IsShowing => scrLoading.IsActiveInTree;

    bool IsGameReady => GameController.IsBootedUp && !TutorialControllerMenu.IsFinishingTutorialOnServer;

    public void ShowLoadingScreen()
    {
        Enabled = true;
        isHidingLoadingScreen = false;
        lastShownPerc = 0;
        scrLoading.Active = true;
        curtain.Node.Active = false;
        progressBar.SetFill(0);
        Stage.Current.Cover = scrLoading;
    }

    /// <summary>
    /// Until now the screen hid the game, which went undrawn behind it; from now on the game is drawn beneath it, so that
    /// what the player sees first is baked before the screen goes.
    /// </summary>
    public void DrawBeneath() => Stage.Current.Cover = null;

    /// <summary>The bar never goes back, but the text is always the latest.</summary>
    /// <param name="step">The key of the step's text.</param>
    public void SetProgress(string step, int perc)
    {
        if (perc >= lastShownPerc)
        {
            progressBar.SetFill(perc / 100f, StepSeconds);
            lastShownPerc = perc;
        }
        lbl_progress_dev.SetKey(step);
        ico_rc.Active = ScenesLoaded && PlayerNetController.Instance.IsRCServer();
    }

    /// <summary>Lets it go as soon as the scenes are loaded, although the game has not booted.</summary>
    public void StartHiding() => isHidingLoadingScreen = Enabled;

    public void InitDevElements() => devElements.Active = ping_status.Active = !GameController.RELEASE_BUILD;

    protected override void OnWake()
    {
        Log.Info($"Graphics device: {App.GraphicsDevice}");
        ShowLoadingScreen();
        InitDevElements();
        BattleLog.SubscribeToEngineLog();
        SetProgress(Texts.Loading.Start, 0);
        Run(LoadScenes());
    }

    protected override void OnUpdate()
    {
        lbl_ready_game.Node.Active = GameController.IsBootedUp;
        lbl_ready_scenes.Node.Active = ScenesLoaded;
        if (ScenesLoaded && (IsGameReady || isHidingLoadingScreen))
            HideLoadingScreen();
    }

    IEnumerator<Wait> LoadScenes()
    {
        // The player sees this screen before the frames in which the rest is built.
        yield return Wait.EndOfFrame;
        Log.Info("Loading screen drawn");
        foreach (
            var (scene, name) in ((Func<Node>, string)[])[(Scenes.MainScene, "Main"), (Scenes.IngameScene, "Ingame")]
        )
        {
            var load = SceneLoad.Begin(scene);
            yield return Wait.Until(() => load.IsDone);
            Log.Info($"{name} scene loaded! {Clock.RealTime:F2}");
        }
        ScenesLoaded = true;
    }

    void HideLoadingScreen()
    {
        Log.Info($"HideLoadingScreen {Clock.RealTime:F2}");
        scrLoading.Active = false;
        curtain.Node.Active = true;
        curtain.Run(NoteShown());
        Enabled = false;
        isHidingLoadingScreen = false;
    }

    /// <summary>What lay beneath is drawn in the frame that takes the screen away.</summary>
    static IEnumerator<Wait> NoteShown()
    {
        yield return Wait.EndOfFrame;
        Log.Info("Game drawn without the loading screen");
    }

    void OnDevGoOffline()
    {
        GameController.InstanceOrNull?.SwitchToOfflineMode();
        popupNoInternet.Active = popupConnectionProblems.Active = false;
    }

    void OnDevHideElements()
    {
        GameController.RELEASE_BUILD = true;
        InitDevElements();
    }
}
