namespace Velmora.Client;

/// <summary>The main menu: a strip of screens side by side, moved through by swipes and by the footer.</summary>
sealed partial class UIScreenScroller(IReadOnlyList<UIScreenGrouped> screens) : UIScreensGroup(screens), IDragTarget
{
    /// <summary>A move counts as over this close to its screen, in screens.</summary>
    const float ArrivalMargin = 0.05f;

    readonly SwipeDetector swipeDetector = new();
    Node screensContainer = null!;
    bool isInitialized;

    /// <summary>Nothing stood in the way when the pointer went down, so its swipe is not one that closes a popup.</summary>
    bool isSwipeFree;

    public SwipeControl swipeCtrl { get; } = new();

    public UIScreenScrollerHeader header { get; } = new();

    public UIScreenScrollerFooter footer { get; } = new();

    public bool inTransition { get; private set; }

    /// <summary>Off, the strip stands still and takes neither swipes nor the footer's clicks.</summary>
    public bool scrollEnabled
    {
        get => swipeCtrl.Enabled;
        set => swipeCtrl.Enabled = value;
    }

    public UIScreenGrouped currentScreen => screens[swipeCtrl.currentValue];

    /// <summary>The main screen, in the middle of the strip.</summary>
    public bool IsHome => swipeCtrl.currentValue == HomeIndex;

    int HomeIndex => screens.Count / 2;

    /// <summary>
    /// Swipes wait for popups and for the notice that the server is away; the footer and Escape do not, so that the
    /// player is never held on a tab.
    /// </summary>
    public static bool CheckCanChangeScreen(bool ignorePopup) =>
        (ignorePopup || (UIPopup.Current is null && !LoadingScreenController.Instance.popupNoInternet.Active))
        && !GameController.IsTutorialShowing;

    /// <summary>A screen's button in the footer.</summary>
    public Node TabOf(UIScreenGrouped screen) => footer.buttons[screens.ToList().IndexOf(screen)];

    public override void Init()
    {
        base.Init();
        if (isInitialized)
            return;
        isInitialized = true;
        swipeCtrl.maxValue = screens.Count - 1;
        swipeCtrl.smoothValue = swipeCtrl.currentValue = HomeIndex;
        header.Init();
        footer.Init(this);
        foreach (var screen in screens)
            Hide(screen);
        UpdatePositions();
    }

    /// <summary>Asks for the screen at an index as the player would; indexes beyond the strip mean its ends.</summary>
    public void ChangeIndex(int newIndex, bool ignorePopup)
    {
        if (scrollEnabled && CheckCanChangeScreen(ignorePopup))
            UIController.Instance.ChangeScreen(screens[Math.Clamp(newIndex, 0, screens.Count - 1)]);
    }

    /// <summary>Escape's way back from another tab.</summary>
    public void GoHome() => ChangeIndex(HomeIndex, ignorePopup: true);

    public override void ChangeScreen(UIScreenGrouped screen)
    {
        if (screen != currentScreen)
            currentScreen.Node.LetsPointerThrough = true;
        swipeCtrl.currentValue = Math.Max(0, screens.ToList().IndexOf(screen));
        currentScreen.OnShown();
        currentScreen.Node.Alpha = 1;
        inTransition = true;
    }

    // Taking sideways drags cancels the click on whatever a swipe began on.
    bool IDragTarget.Accepts(Axis axis) => axis == Axis.Horizontal && isSwipeFree;

    void IDragTarget.OnDrag(Vector2 delta) { }

    protected override void OnUpdate()
    {
        if (Pointer.WentDown)
            isSwipeFree = CheckCanChangeScreen(ignorePopup: false);
        if (!isInitialized || !scrollEnabled)
            return;
        FollowSwipe();
        UpdatePositions();
        if (inTransition && MathF.Abs(swipeCtrl.smoothValue - swipeCtrl.currentValue) < ArrivalMargin)
            EndMove();
    }

    static void Hide(UIScreenGrouped screen)
    {
        screen.OnHidden();
        (screen.Node.Alpha, screen.Node.LetsPointerThrough) = (0, true);
    }

    void FollowSwipe()
    {
        int step = swipeDetector.swipe switch
        {
            SwipeDetector.SwipeDirection.Left => -1,
            SwipeDetector.SwipeDirection.Right => 1,
            _ => 0,
        };
        if (step == 0)
            return;
        // Every swipe sounds, but one that began under a popup is that popup's, and leaves the strip where it is.
        SfxController.PlaySound(SfxController.uiSwipe);
        if (isSwipeFree)
            ChangeIndex(swipeCtrl.currentValue + step, ignorePopup: false);
    }

    void UpdatePositions()
    {
        screensContainer.Offset = new(-swipeCtrl.smoothValue * ScreenPitch, 0);
        footer.UpdatePositions();
    }

    void EndMove()
    {
        inTransition = false;
        footer.SetFooterLabel();
        // Quick moves in a row leave more than one screen behind.
        foreach (var screen in screens.Where(screen => screen != currentScreen && !screen.IsHidden))
            Hide(screen);
        currentScreen.Node.LetsPointerThrough = false;
    }
}
