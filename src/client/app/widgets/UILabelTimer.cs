namespace Velmora.Client;

/// <summary>How a countdown is written; see <see cref="UIUtils"/>.</summary>
enum UITimerLabelFormat
{
    Default,
    Short,
    ColonShort,
}

/// <summary>Counts down on elapsed time, also while the game is paused, whatever the computer's clock does. <see cref="Kit.Countdown"/> makes one.</summary>
sealed class UILabelTimer(UIText lbl, UITimerLabelFormat format = UITimerLabelFormat.Default) : Component
{
    DateTime target;
    double lastRefresh;
    bool isOver = true;

    public UIText Label => lbl;

    /// <summary>In the last hour of a colon countdown these take the minutes and the seconds, so the colon stands still.</summary>
    public (UIText Left, UIText Right)? Sides { get; init; }

    public void SetTime(double secondsLeft)
    {
        target = Clock.SteadyNow.AddSeconds(secondsLeft);
        lastRefresh = Clock.RealTime;
        Refresh();
    }

    /// <summary>For seconds that were counted from an earlier moment, such as the arrival of a reply.</summary>
    public void SetTime(double seconds, DateTime since) => SetTime(seconds - (Clock.SteadyNow - since).TotalSeconds);

    public void SetColor(Color color)
    {
        lbl.color = color;
        if (Sides is var (left, right))
            left.color = right.color = color;
    }

    protected override Node Layout() => lbl;

    // The words of a countdown follow the language at once, not at its next tick.
    protected override void OnEnable() => LocalizationController.OnLanguageChangedFinished += FollowLanguage;

    protected override void OnDisable() => LocalizationController.OnLanguageChangedFinished -= FollowLanguage;

    void FollowLanguage()
    {
        if (target != default)
            Refresh();
    }

    protected override void OnUpdate()
    {
        if (isOver || Clock.RealTime - lastRefresh < 1)
            return;
        // On whole seconds, so that all countdowns tick together.
        lastRefresh = Math.Floor(Clock.RealTime);
        Refresh();
    }

    void Refresh()
    {
        isOver = target <= Clock.SteadyNow;
        var span = isOver ? TimeSpan.Zero : target - Clock.SteadyNow;
        bool isSplit = Sides is not null && format == UITimerLabelFormat.ColonShort && span.TotalHours < 1;
        lbl.text = format switch
        {
            _ when isSplit => ":",
            UITimerLabelFormat.Short => UIUtils.FormatTimeShort(span),
            UITimerLabelFormat.ColonShort => UIUtils.FormatTimeColonShort(span),
            _ => UIUtils.FormatTime(span),
        };
        if (Sides is var (left, right))
            (left.text, right.text) = isSplit ? ($"{span.Minutes}", $"{span.Seconds:D2}") : ("", "");
    }
}
