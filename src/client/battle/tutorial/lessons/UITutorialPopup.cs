namespace Velmora.Client;

/// <summary>What the coach explains during the player's turn. It lies over his half, and lets the pointer through.</summary>
sealed class UITutorialPopup : Component
{
    /// <summary>Between the coach's back row and the two rows in front that his hints are about.</summary>
    const float Height = 670;

    /// <summary>The longest that it holds the battle up, in real seconds.</summary>
    const float HideDelay = 3;

    readonly CoachSpeech speech = new();
    bool hideOnClick;
    double showTime;
    long dismissedFrame = -1;

    /// <param name="clickHide">Pauses the battle until a tap, or for a few seconds.</param>
    public void Show(string key, bool clickHide = false)
    {
        Hide();
        (Node.Active, hideOnClick, showTime) = (true, clickHide, Clock.RealTime);
        speech.Say(key, asksForTap: clickHide);
    }

    public void Hide()
    {
        if (Node.Active && hideOnClick)
            dismissedFrame = Clock.Frame;
        Node.Active = false;
    }

    /// <summary>It holds the battle for a tap, or a tap has just let it go: that tap was meant for it, not the board.</summary>
    public bool TakesTap => hideOnClick && (Node.Active || dismissedFrame == Clock.Frame);

    protected override void OnUpdate()
    {
        if (!hideOnClick)
            return;
        // Only once the bubble has popped up, since its clip would stand still too.
        if (!speech.IsAppearing)
            Clock.Scale = 0;
        if (Pointer.WentUp || Clock.RealTime - showTime > HideDelay)
            Hide();
    }

    protected override void OnDisable()
    {
        if (hideOnClick)
            Clock.Scale = 1;
    }

    protected override Node Layout() => new(speech.At(0, Height));
}
