namespace Velmora.Client;

/// <summary>The base of every popup. One is open at a time; its buttons, Escape, a swipe or a change of screen close it.</summary>
abstract class UIPopup : Component
{
    /// <summary>The share of the display's width that a closing swipe must cover.</summary>
    const float SwipeLength = 0.5f;

    Action? closeCallback;
    Vector2? startSwipePos;
    Node? appearShield;
    Shade? dimmer;

    /// <summary>A popup opened or closed. At a closing, <see cref="LastOpenedPopup"/> is still set, but inactive.</summary>
    public static event Action<UIPopup>? onPopupStateChanged;

    public static UIPopup? LastOpenedPopup { get; private set; }

    /// <summary>The popup that is on screen, if one is.</summary>
    public static UIPopup? Current => LastOpenedPopup is { Node.IsActiveInTree: true } popup ? popup : null;

    /// <summary>What analytics call it; by default its node's name.</summary>
    public string Name
    {
        get => field ?? Node.Name;
        init;
    }

    public bool CloseOnSwipe { get; set; } = true;

    /// <summary>The screen beneath keeps its animations running.</summary>
    public bool DontHideScreenObjectsOnOpen { get; init; }

    public bool IsOpened => Node.Active;

    /// <summary>Shown only to developers.</summary>
    protected Node? devElements;

    public static void ClosePopups() => LastOpenedPopup?.OnClose();

    public void Show() => Show(null);

    /// <param name="onClose">Runs at every <see cref="OnClose"/> until the next showing replaces it.</param>
    public virtual void Show(Action? onClose)
    {
        Node.Active = true;
        closeCallback = onClose;
        Report("popup_show");
    }

    public virtual void OnClose()
    {
        if (Node.IsActiveInTree)
            Report("popup_close");
        Node.Active = false;
        closeCallback?.Invoke();
        // The callback may have opened it again.
        if (LastOpenedPopup == this && !IsOpened)
            LastOpenedPopup = null;
    }

    /// <summary>The player's own closing, as opposed to a change of screen or another popup taking its place.</summary>
    protected virtual void Dismiss() => OnClose();

    protected override void OnWake()
    {
        UIController.AddClickSounds(Node);
        dimmer = Node.Child("Dimmer")?.Get<Shade>();
        appearShield = new Node("AppearShield").Fill().Blocking().With(new AppearShield());
        Node.Add(appearShield);
    }

    protected override void OnEnable()
    {
        Log.Info($"[UIPopup] {Node.Name}");
        startSwipePos = null;
        appearShield?.Active = true;
        ClearFooter();
        devElements?.Active = !GameController.RELEASE_BUILD;
        if (LastOpenedPopup is { IsOpened: true } other && other != this)
            other.OnClose();
        LastOpenedPopup = this;
        onPopupStateChanged.SafeInvoke(this);
    }

    protected override void OnDisable()
    {
        if (!GameController.IsAppQuitting)
            onPopupStateChanged?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        if (GameController.IsTutorialShowing)
            return;
        if (Keyboard.Take(Key.Escape))
        {
            Dismiss();
        }
        else if (CloseOnSwipe && WasSwiped())
        {
            SfxController.PlaySound(SfxController.uiSwipe);
            Dismiss();
        }
    }

    /// <summary>Only a release whose press it saw counts, or the press that opened it could close it.</summary>
    bool WasSwiped()
    {
        if (Pointer.WentDown)
            startSwipePos = Pointer.Position;
        return Pointer.WentUp
            && startSwipePos is { } start
            && SwipeDetector.Classify(Pointer.Position - start, SwipeLength)
                is SwipeDetector.SwipeDirection.Left
                    or SwipeDetector.SwipeDirection.Right;
    }

    /// <summary>Over the menu, a tab of its footer still moves to its screen, which closes the popup.</summary>
    void ClearFooter()
    {
        dimmer?.CutOuts.Clear();
        if (UIController.Instance?.Screen is UIScreenGrouped)
            dimmer?.CutOuts.AddRange(UIScreensContainer.Instance.scrScroller.footer.Reach);
    }

    void Report(string eventName) =>
        AnalyticsController.LogEvent(eventName, ("name", Name), ("where", UIController.screenName));
}
