/*
 * Builds the footer's tabs and the marker that carries the current screen's title. Layout fills
 * icons and buttons in the order of Tabs, and UpdatePositions then places and sizes both by index
 * as the strip glides. A press passes its index to the scroller's ChangeIndex, so Tabs must match
 * the strip's screens in order and number.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

sealed partial class UIScreenScrollerFooter
{
    const float IconPitch = 234;
    const float IconSize = 170;

    /// <summary>How much further away the selected icon's neighbours stand.</summary>
    const float SelectedRoom = 62;
    /// <summary>
    /// Scaled by nearness: halfway between two tabs, both icons rise by 31 and grow by 0.1.
    /// </summary>
    const float SelectedRise = 62;
    const float SelectedGrowth = 0.2f;

    /// <summary>In the strip's order.</summary>
    static readonly (string Icon, Screens Badge)[] Tabs =
    [
        ("challenges", Screens.Challenges),
        ("shop", Screens.Shop),
        ("heroes", Screens.Heroes),
        ("battle", Screens.Main),
        ("base", Screens.Base),
        ("missions", Screens.Missions),
    ];

    Node[] icons = [];
    Node selection = null!;
    LocalizedText lblFooterTitle = null!;

    /// <summary>In the strip's order, named "tab_shop" and so on.</summary>
    public Node[] buttons { get; private set; } = [];

    protected override Node Layout()
    {
        // 234 + 2 * 62 = 358, so the marker reaches 179 to each side, short of the neighbours'
        // pictures, which begin at 296 - 85 = 211.
        const float SelectionWidth = IconPitch + 2 * SelectedRoom;
        icons =
        [
            .. Tabs.Select(tab =>
                new Node(Kit.Icon($"tab-{tab.Icon}", IconSize), new NotificationBadge(tab.Badge)).Sized(IconSize)
            ),
        ];
        // TabButton reads icons[index], so the icons must be built first.
        buttons = [.. Tabs.Select((tab, index) => TabButton(index).Logged($"tab_{tab.Icon}").Node)];
        lblFooterTitle = Kit.Label()
            .Within(SelectionWidth - Space.Medium)
            .Pin(Anchor.Bottom, 0, Space.Medium + Space.Small);
        selection = Kit.Panel(Tone.Blue, lblFooterTitle)
            .Sized(SelectionWidth, Sizes.Footer + 80)
            .Pin(Anchor.Bottom, 0, -Space.Medium);
        // The ground reaches past the edges, so that only its upper outline shows.
        return new Node([Kit.Panel().Fill(-Space.Huge, 0, -Space.Huge, -Space.Huge).Blocking(), selection, .. buttons]);
    }

    Button TabButton(int index)
    {
        var button = Kit.Clickable(() => OnFooterNavigationClick(index)).Sized(IconPitch, Sizes.Footer);
        return button.Holding(new Node(icons[index]).With(new PressFeedback(button)));
    }
}
