namespace Velmora.Client;

/// <summary>
/// Catches the pointer over a popup that is still springing up, so that a press meant for what lay beneath it, where
/// one of its buttons now stands, does nothing. Its time runs from the first frame after the one that showed it: that
/// frame may be a long one, in which its art is baked, and the player has not seen it before it ends.
/// </summary>
sealed class AppearShield : Component
{
    long shownIn;
    double? seenAt;

    protected override void OnEnable() => (shownIn, seenAt) = (Clock.Frame, null);

    protected override void OnUpdate()
    {
        if (Clock.Frame == shownIn)
            return;
        seenAt ??= Clock.RealTime;
        if (Clock.RealTime - seenAt >= Kit.PopupAppearSeconds)
            Node.Active = false;
    }
}
