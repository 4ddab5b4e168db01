/*
 * Mirrors the notifications manager's state for one place: while enabled it listens to the static
 * Changed event, and each call for its own place reads badge and counter anew.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>Shows one place's badge, or else its counter, on the top right corner of its parent.</summary>
sealed class NotificationBadge(Screens place) : Component
{
    Node badge = null!;
    Node counter = null!;
    UIText lbl_count = null!;

    protected override Node Layout() =>
        new Node(
            $"badge_{place}",
            badge = Kit.Badge().Hidden(),
            counter = Kit.Badge(lbl_count = Kit.Label("", TextSize.Small), Tone.Green).Named("Counter").Hidden()
        ).Fill();

    protected override void OnEnable()
    {
        Changed += Refresh;
        // Changes raised while this was disabled went unheard, so the state is read at each
        // enabling.
        Refresh(place);
    }

    protected override void OnDisable() => Changed -= Refresh;

    void Refresh(Screens changed)
    {
        if (changed != place)
            return;
        var badges = UINotificationsManager.Instance;
        badge.Active = badges.IsRaised(place);
        // CounterOf gives an empty text while a reason holds, so badge and counter never show
        // together.
        lbl_count.text = badges.CounterOf(place);
        counter.Active = lbl_count.text.Length > 0;
    }
}
