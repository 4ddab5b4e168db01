namespace Velmora.Client;

/// <summary>Shows one screen at a time. It remembers the screen before the current one, and no further back.</summary>
sealed class UIController : Component
{
    readonly UIScreensContainer screens;
    readonly ClipPlayer anim = new();
    Transition? currentTransition;

    public UIController(UIScreensContainer screens) => (Instance, this.screens) = (this, screens);

    /// <summary>Raised with the new screen when a change with a transition has ended.</summary>
    public static event Action<UIScreen>? OnScreenChanged;

    public static UIController Instance { get; private set; } = null!;

    /// <summary>The name of the screen last asked for: the "where" of analytics events.</summary>
    public static string screenName { get; private set; } = "";

    /// <summary>The shared nodes of the screen that is arriving, which the one that leaves must not hide.</summary>
    public static List<Node> LockedSharedObjects { get; } = [];

    /// <summary>
    /// The changes that play a clip. While one plays, other changes are dropped, even the start of a battle; so
    /// screens bring themselves in with clips of their own, and the game lists none here.
    /// </summary>
    public List<Transition> Transitions { get; } = [];

    public UIScreen? Screen { get; private set; }

    public UIScreen? PrevScreen { get; private set; }

    /// <summary>While set, every ordinary change goes here instead.</summary>
    public UIScreen? BlockingScreen { get; private set; }

    public bool IsTransitionRunning => currentTransition is not null;

    public static void PlayMenuButtonSound() => SfxController.PlaySound(SfxController.uiButtonPress);

    /// <summary>Makes every button on or below a node click, with its own sound if it has one.</summary>
    public static void AddClickSounds(Node root)
    {
        foreach (var button in root.Below<Button>())
        {
            Action play = button.Node.Get<UIButtonSound>() is { } own ? own.Play : PlayMenuButtonSound;
            button.Clicked -= play;
            button.Clicked += play;
        }
    }

    public void Init()
    {
        screens.DeactivateAll();
        screenName = "";
        ChangeScreen(screens.scrLoadingStub, doTransition: false);
    }

    /// <summary>Without a transition the old screen is not unloaded and nobody is told.</summary>
    public void ChangeScreen(UIScreen? newScreen, bool doTransition = true) =>
        Change(BlockingScreen ?? newScreen, doTransition);

    /// <summary>Goes past the blocking screen.</summary>
    public void ChangeScreenForce(UIScreen? newScreen) => Change(newScreen, doTransition: true);

    public void Back()
    {
        if (PrevScreen is not null)
            ChangeScreen(PrevScreen);
    }

    public void BlockScreen(UIScreen blockingScreen) => BlockingScreen = blockingScreen;

    public void UnblockScreen() => BlockingScreen = null;

    /// <summary>Only moves the two marks: nothing is shown, hidden or announced.</summary>
    public void SetCurrentScreen(UIScreen newScreen) => (PrevScreen, Screen) = (Screen, newScreen);

    public void OnTransitionAnimEnded()
    {
        if (currentTransition is not { FromScreen: { } from, ToScreen: var to } transition)
            return;
        anim.Stop();
        Leave(from, to);
        SetCurrentScreen(to);
        // A screen that fails here must not leave the transition running, which would drop every later change.
        Log.Guard(transition, from.OnFromTransitionEnded);
        Log.Guard(transition, to.OnToTransitionEnded);
        currentTransition = null;
        Log.Guard(() => OnScreenChanged?.Invoke(to));
    }

    protected override Node Layout() =>
        new Canvas().With(anim, new UIDisplayCutoutFixer(screens)).Holding(screens.Fill()).Named("UI");

    static void Enter(UIScreen screen)
    {
        if (screen is not UIScreenGrouped { group: var group } grouped)
        {
            Log.Guard(screen.Init);
            return;
        }
        group.Init();
        group.ChangeScreen(grouped);
    }

    static void Leave(UIScreen from, UIScreen to)
    {
        if (from is not UIScreenGrouped { group: var group })
            Log.Guard(from.Unload);
        else if ((to as UIScreenGrouped)?.group != group)
            Log.Guard(group.Unload);
    }

    void Change(UIScreen? target, bool doTransition)
    {
        if (target is null || target == Screen)
            return;
        screenName = target.Name;
        if (Screen is not null)
            AnalyticsController.LogEvent("screen_change", ("name", target.Name), ("where", Screen.Name));
        UIPopup.ClosePopups();
        LockedSharedObjects.Clear();

        var transition =
            Transitions.Find(entry => entry.FromScreen == Screen && entry.ToScreen == target) ?? new(Screen, target);
        if (IsTransitionRunning && !transition.InterruptRunning)
            return;
        OnTransitionAnimEnded();
        if (target == Screen)
            return;

        Enter(target);
        // The screen to leave is the one that is current now: an interrupted transition has just replaced it.
        if (doTransition && Screen is not null)
            RunTransition(transition with { FromScreen = Screen });
        else
            SetCurrentScreen(target);
    }

    void RunTransition(Transition transition)
    {
        currentTransition = transition;
        if (transition.Animation is not { } clip)
        {
            OnTransitionAnimEnded();
            return;
        }
        if (!anim.Has(clip.Name))
            anim.Add(clip);
        anim.Play(clip.Name);
    }
}
