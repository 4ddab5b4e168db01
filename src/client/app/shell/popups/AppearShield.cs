namespace Velmora.Client;

/// <summary>
/// Catches the pointer over a popup that is still springing up, so that a press meant for what lay beneath it, where
/// one of its buttons now stands, does nothing.
/// </summary>
sealed class AppearShield : Component
{
    double shownAt;

    protected override void OnEnable() => shownAt = Clock.RealTime;

    protected override void OnUpdate()
    {
        if (Clock.RealTime - shownAt >= Kit.PopupAppearSeconds)
            Node.Active = false;
    }
}
