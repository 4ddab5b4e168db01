/*
 * Builds the panel's widgets: a scrolling list for the topic blocks, and popups for navigation,
 * confirmation and errors that start hidden. Layout fills the node fields that Show and the
 * handlers switch on and off, so it must run before them. The list and the navigation grid start
 * empty, and Init fills both from CreateBlocks on the first Show.
 */
namespace Velmora.Client;

sealed partial class UIDevPopup
{
    const float ListHeight = 1980;
    const float InfoWidth = 720;
    /// <summary>
    /// Two columns share the content width less one gap: with a width of 1000 and a gap of 20, each
    /// would get 490.
    /// </summary>
    const float NavigationWidth = (Sizes.PopupContent - Space.Small) / 2;

    readonly UIScrollRectScroller scroller = new();
    readonly UIText lbl_server_ip = Kit.Label("", TextSize.Small);
    readonly UIText lbl_uid = Kit.Label("", TextSize.Small, Palette.Muted);
    readonly UIText lbl_error = Kit.Paragraph();
    readonly Node lbl_offlinemode = Kit.Tag("Offline mode", Tone.Red);
    readonly Node rtNavigationContainer = Kit.Grid(2, NavigationWidth, Sizes.Control);

    Node rtContainer = null!;
    Node navigation = null!;
    Node panel_confirm = null!;
    Node panel_error = null!;

    protected override Node Layout()
    {
        var list = Kit.List().With(scroller);
        rtContainer = list.Content;
        // The lambdas read the fields when a button is pressed, not here, so a popup can close
        // itself through the field that is still being assigned.
        return new Node(
            Kit.Popup("Developer tools", OnClose, Heading(), new Node(list).Sized(Sizes.PopupContent, ListHeight)),
            navigation = Kit.Popup("Go to", () => navigation.Active = false, rtNavigationContainer).Hidden(),
            panel_confirm = Confirmation().Hidden(),
            panel_error = Kit.Popup("Error", () => panel_error.Active = false, lbl_error).Hidden()
        ).Fill();
    }

    /// <summary>
    /// The order here is the order of both the list and the navigation buttons, since Init adds a
    /// block and its button in one pass.
    /// </summary>
    static UIDevBlock[] CreateBlocks() =>
        [
            new UIDevBlockMain(),
            new UIDevBlockResources(),
            new UIDevBlockOther(),
            new UIDevBlockNotifications(),
            new UIDevBlockTutorial(),
            new UIDevBlockChests(),
            new UIDevBlockBoosters(),
            new UIDevBlockMysticHouse(),
            new UIDevBlockGoldMine(),
            new UIDevBlockChallenges(),
            new UIDevBlockShop(),
            new UIDevBlockStickers(),
            new UIDevBlockMissions(),
            new UIDevBlockBattlepass(),
            new UIDevBlockAds(),
            new UIDevBlockExternalServices(),
            new UIDevBlockPiggyBank(),
            new UIDevBlockTimers(),
            new UIDevBlockPreviews(),
        ];

    /// <summary>
    /// The refresh button calls Close, which reloads the inventory and shuts the panel after
    /// CloseDelay.
    /// </summary>
    Node Heading() =>
        new Node(
            Kit.Column(0, lbl_offlinemode, lbl_server_ip.Within(InfoWidth), lbl_uid.Within(InfoWidth))
                .Flush(Anchor.Left)
                .Pin(Anchor.Left),
            Kit.Row(
                    Kit.IconButton("refresh", Tone.Neutral, Close).Named("btn_reload"),
                    Kit.Button("Go to", Tone.Main, () => navigation.Active = true, ButtonSize.Small)
                        .Named("btn_navigation")
                )
                .Pin(Anchor.Right)
        ).Sized(Sizes.PopupContent, Sizes.IconLarge);

    /// <summary>
    /// The text is fixed, but nothing here quits the game: that is up to the callback given to
    /// ConfirmAction. Yes runs it and then drops it; No drops it unrun.
    /// </summary>
    Node Confirmation() =>
        Kit.Popup(
            "Are you sure?",
            DropConfirmation,
            Kit.Paragraph("The game will quit afterwards."),
            Kit.Row(
                Space.Medium,
                Kit.Button("No", Tone.Neutral, DropConfirmation),
                Kit.Button("Yes", Tone.Danger, OnConfirmYes)
            )
        );

    Node NavigationItem(UIDevBlock block) =>
        Kit.Button(block.Topic, Tone.Neutral, () => OnNavItemClick(block), ButtonSize.Small)
            .Sized(NavigationWidth, Sizes.Control)
            .Named($"nav_{block.Topic}");
}
