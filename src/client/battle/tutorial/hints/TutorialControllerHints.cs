namespace Velmora.Client;

/// <summary>Points a beginner to the menu's features, one hint at a time, as each is first met.</summary>
sealed partial class TutorialControllerHints : Component
{
    const int LastArenaWithHints = 2;
    const string AnyChestOpenedKey = "TutorialHints_ANY_CHEST_OPENED";

    TutorialOverlay overlay = null!;

    /// <summary>The hint that shows, or is about to.</summary>
    ScreenHint? current;

    /// <summary>The hint that gave way to the no-connection popup.</summary>
    ScreenHint? interrupted;

    /// <summary>Exists while any hint is left to show.</summary>
    public static TutorialControllerHints? Instance { get; private set; }

    public static bool IsTutorialShowing => Instance?.current is not null;

    /// <summary>The menu tutorial has ended in this run.</summary>
    public static bool IsMissionsHintNeedToBeShown { get; set; }

    public static bool DontShowHints => Inventory.ArenaNum > LastArenaWithHints;

    static bool IsFinished => Hints.All(hint => hint.IsDone);
    static Component? Place => (Component?)UIPopup.Current ?? UIController.Instance.Screen;
    static UIScreensContainer UI => UIScreensContainer.Instance;
    static MetaInventory Inventory => MetaController.Instance.inventory;

    public static void Init()
    {
        if (IsFinished || DontShowHints)
        {
            Instance?.UnloadAll();
            return;
        }
        if (Instance is null)
        {
            Log.Info("[Tutorial] initInstance");
            Instance = UI.AddTutorial(new TutorialControllerHints());
        }
        Instance.LookAtScreen();
    }

    public static void MarkAll(bool done) => Mark(Hints, done);

    /// <summary>No hint is left for this screen or popup.</summary>
    public static bool CheckWasHintShownForScreen(Component place) =>
        Hints.All(hint => hint.Place() != place || hint.IsDone);

    public static void MarkAnyChestOpened()
    {
        PreferenceStore.SetBool(AnyChestOpenedKey, true);
        PreferenceStore.Save();
    }

    /// <summary>Shows the first hint that fits the open popup or else the current screen, or none.</summary>
    public void LookAtScreen()
    {
        bool isFree = !TutorialControllerMenu.IsTutorialStarted && !PingController.Instance.popupNoInternet.Active;
        if (isFree)
            Log.Info($"onScreenChangedHandler {Place?.Node.Name}");
        Show(isFree ? Hints.FirstOrDefault(MayShow) : null);
    }

    public void PassSubstage()
    {
        if (current is not { } hint)
            return;
        Log.Info($"[TutorialControllerHints] PassSubstage {hint.Key}");
        if (hint.AnalyticsEvent is { } name)
            AnalyticsController.LogEvent(name);
        AnalyticsController.LogEvent("tutorial_passed", ("key", hint.Key));

        // On the hub, as this may have been the last hint.
        if (hint.MenuAction is { } action)
            MetaController.Instance.Run(Timer.NextFrame(action));
        if (Hints.ElementAtOrDefault(Hints.IndexOf(hint) + 1) is not { ContinuesChain: true } next)
            FinishChain(hint, force: false);
        else if (Holds(next.ShowCondition, otherwise: true))
            Show(next);
        else
            LookAtScreen();
    }

    /// <summary>Takes the hint off the screen without marking it done.</summary>
    public void CancelTutorial()
    {
        current = null;
        overlay.Hide();
    }

    protected override Node Layout() => new Node(overlay = new(PassSubstage)).Fill();

    protected override void OnEnable()
    {
        UIController.OnScreenChanged += OnScreenChanged;
        UIPopup.onPopupStateChanged += OnPopupStateChanged;
        PingController.OnConnectionLost += OnConnectionLost;
        PingController.OnConnectionRestored += OnConnectionRestored;
    }

    protected override void OnDisable()
    {
        UIController.OnScreenChanged -= OnScreenChanged;
        UIPopup.onPopupStateChanged -= OnPopupStateChanged;
        PingController.OnConnectionLost -= OnConnectionLost;
        PingController.OnConnectionRestored -= OnConnectionRestored;
    }

    static void Mark(IEnumerable<ScreenHint> hints, bool done)
    {
        foreach (var hint in hints)
        {
            hint.IsDone = done;
            if (done)
                Log.Info($"[Tutorial] {hint.Key} is done");
        }
        PreferenceStore.Save();
    }

    static bool MayShow(ScreenHint hint)
    {
        if (hint.Place() != Place || hint.IsDone || DontShowHints)
            return false;
        if (!Holds(hint.AutoComplete, otherwise: false))
            return Holds(hint.ShowCondition, otherwise: true);
        Log.Info($"[Tutorial] Autocompleating {hint.Key}");
        Mark([hint], done: true);
        return false;
    }

    /// <summary>A condition that fails is logged and counts as not met, so that the screen's next hint is still weighed.</summary>
    static bool Holds(Func<bool>? condition, bool otherwise)
    {
        if (condition is null)
            return otherwise;
        try
        {
            return condition();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    void OnScreenChanged(UIScreen screen) => LookAtScreen();

    // A popup gets its content only after it has said that it is open. A battle's popups have no hints.
    void OnPopupStateChanged(UIPopup popup)
    {
        if (GameController.InstanceOrNull is { IsGameStarted: false })
            Run(Timer.NextFrame(LookAtScreen));
    }

    void OnConnectionLost()
    {
        interrupted = current ?? interrupted;
        CancelTutorial();
    }

    // A chain goes on where it was, not from its beginning.
    void OnConnectionRestored()
    {
        if (interrupted is { } hint && MayShow(hint))
            Show(hint);
        else if (current is null)
            LookAtScreen();
        interrupted = null;
    }

    void Show(ScreenHint? hint)
    {
        if (hint == current)
            return;
        if (hint is null || hint.ShowDelay > 0)
            CancelTutorial();
        current = hint;
        if (hint is not null)
            overlay.Show(hint.Key, hint.Cue, hint.ShowDelay);
    }

    void FinishChain(ScreenHint last, bool force)
    {
        var upToLast = Hints[..(Hints.IndexOf(last) + 1)];
        var chain = upToLast[Array.FindLastIndex(upToLast, hint => !hint.ContinuesChain)..];
        Mark(chain.Where(hint => force || !hint.DontAutoDone), done: true);
        CancelTutorial();
        if (IsFinished)
            UnloadAll();
        else if (last.MenuAction is null)
            LookAtScreen();
    }

    void UnloadAll()
    {
        Log.Info("[Tutorial] UnloadAll");
        Instance = null;
        Node.Hidden().Destroy();
    }
}
