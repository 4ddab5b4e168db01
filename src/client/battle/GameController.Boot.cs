namespace Velmora.Client;

/// <summary>Boots the application and runs its battles.</summary>
sealed partial class GameController : SceneSingleton<GameController>
{
    /// <summary>False only under <c>--dev</c>.</summary>
    public static bool RELEASE_BUILD { get; set; } = true;

    public static event Action? OnAppResumed;

    public static bool IsBootedUp { get; private set; }

    public static bool IsAppQuitting { get; private set; }

    public static bool IsTutorialShowing => false;

    public void OnFirstInventoryLoaded() { }

    public void SwitchToOfflineMode() { }

    protected override void OnWake()
    {
        UIController.Instance.Init();
        MetaController.Instance.Init();
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain);
        UIScreensContainer.Instance.scrScroller.header.isInited = true;
        IsBootedUp = true;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            OnAppResumed?.Invoke();
    }

    protected override void OnQuit() => IsAppQuitting = true;
}
