namespace Velmora.Client;

/// <summary>Shows a <see cref="Cue"/>: darkens the menu but for one widget, points at that, and lets the coach speak.</summary>
sealed partial class TutorialOverlay(Action onPass) : Component
{
    Cue? cue;
    Routine? pending;

    /// <summary>Keeps every press from the screens and the popups beneath.</summary>
    public bool IsBlocking
    {
        get => uiRaycastBlock.Active;
        set => uiRaycastBlock.Active = value;
    }

    /// <summary>The hand says "no" to a press beside what it points at.</summary>
    public bool IsShaking => shake.IsPlaying;

    /// <summary>Shows a cue under a name, once the loading screen has gone and a delay has passed.</summary>
    public void Show(string name, Cue next, float delay)
    {
        pending?.Stop();
        IsBlocking = next.PassedBy != Cue.Passing.Screen;
        pending = Run(Showing());

        IEnumerator<Wait> Showing()
        {
            if (LoadingScreenController.Instance.IsShowing)
                yield return Wait.Until(() => !LoadingScreenController.Instance.IsShowing);
            if (delay > 0)
                yield return Wait.Seconds(delay);
            Reveal(name, next);
        }
    }

    /// <summary>Keeps the player waiting, with a spinner if it takes long.</summary>
    public void ShowWaiting(float patience)
    {
        Hide();
        IsBlocking = true;
        pending = Run(Timer.Start(patience, () => uiSpinner.Active = true));
    }

    public void Hide()
    {
        pending?.Stop();
        cue = null;
        IsBlocking = shown.Active = uiSpinner.Active = refusal.Interactable = false;
    }

    /// <summary>
    /// A press beside the lit widget, such as on a tab of the footer, leads nowhere while the cue waits for the widget:
    /// the hand shakes and the coach says the cue again, so that the player learns why.
    /// </summary>
    void Refused()
    {
        if (cue is not { PassedBy: Cue.Passing.Target } || !shown.Active)
            return;
        shake.Restart();
        speech.Say(cue.Text);
    }

    // The connection monitor says nothing during the tutorial, which needs the server only at its end.
    protected override void OnUpdate() => lbl_noConnection.Active = !PingController.Instance.HasConnection;

    protected override void OnLateUpdate() => Follow();

    void Reveal(string name, Cue next)
    {
        cue = next;
        shown.Named(name).Active = true;
        btn_anywhere.Node.Active = next.PassedBy == Cue.Passing.Anywhere;
        btn_target.Node.Active = refusal.Interactable = next.PassedBy == Cue.Passing.Target;
        pointer.Active = next.PassedBy != Cue.Passing.Anywhere;
        speech.Say(next.Text, asksForTap: next.PassedBy == Cue.Passing.Anywhere);
        Follow();
    }

    void Follow()
    {
        if (cue is null)
            return;
        var target = cue.Target();
        spotlight.Active = target is { IsActiveInTree: true };
        if (!spotlight.Active)
            return;

        var (wanted, room) = (target!.DisplayRect.Grow(Margin), Node.DisplayRect.Grow(-Space.Tiny));
        var area = Rect.Between(
            Vector2.Clamp(wanted.Min, room.Min, room.Max),
            Vector2.Clamp(wanted.Max, room.Min, room.Max)
        );
        spotlight.Offset = area.Center - room.Center;
        spotlight.Size = area.Size;

        // The hand and the coach take the side that has more room.
        float side = spotlight.Offset.Y > 0 ? -1 : 1;
        pointer
            .At(0, side * MathF.Max(0, area.Height / 2 - FingerReach))
            .Scaled(spotlight.Offset.X > HandSize ? -1 : 1, -side);
        float clearance = area.Height / 2 + (pointer.Active ? HandSize : Space.Huge) + speech.Node.Height / 2;
        speech.At(0, cue.CoachY ?? spotlight.Offset.Y + side * clearance);
    }
}
