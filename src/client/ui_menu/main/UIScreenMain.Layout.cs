/*
 * Builds the home screen's nodes, while the other half of the class fills them with data and
 * switches them on and off. Layout assembles the screen from helpers, and several of these assign
 * fields as they go, such as btn_battle, btn_nickname and panel_gc_rewarded. Those fields are null
 * until Layout has run, so Init and the event handlers must come after it. Parts that depend on
 * the player's state mostly start hidden here and are shown later.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

sealed partial class UIScreenMain
{
    /// <summary>Of the player's panel and the battle pass's, which stand side by side.</summary>
    public static readonly Vector2 PanelSize = new((Sizes.Content - Space.Small) / 2, 216);

    /// <summary>
    /// The offers on the left and the buttons on the right both start at this depth. The panels
    /// above are 216 high and begin Space.Small from the top, which leaves a gap of 60 less
    /// Space.Small.
    /// </summary>
    const float SideColumnsTop = 276;
    const float SideButtonSize = 140;

    readonly ArenaIsland island = new();
    public UIPanelBattlepass uiPanelBattlepass { get; } = new();
    readonly UITrophyMainPanel uiTrophyPanel = new();
    readonly UISpecialOffers uiSpecialOffers = new();
    readonly UIText lbl_nickname = Kit.Label("", TextSize.Large);
    readonly UIShinyColor nicknameShine = new() { Enabled = false };
    readonly UILabelTimer lbl_timer_premaintenance = Kit.Countdown(TextSize.Title, color: Tone.Yellow.Light);
    Button btn_nickname = null!;
    Button panel_gc_rewarded = null!;
    Node btn_premaintenance = null!;
    Node panel_boosterColor = null!;
    Node img_premiumAvatar = null!;
    Node ico_rc = null!;

    /// <summary>From the first battle slot to the fourth.</summary>
    public UIChestSlot[] chestSlots { get; } = [new(), new(), new(), new()];

    /// <summary>For the registry, which lays them over every screen.</summary>
    public UIPopup[] Popups => uiSpecialOffers.Popups;

    public Button btn_battle { get; private set; } = null!;

    /// <summary>
    /// The island and the trophy panel both lead to the arenas, but are logged under separate
    /// names. The developer buttons and the RC tag are kept in fields as they are placed, so that
    /// they can be switched later.
    /// </summary>
    protected override Node Layout() =>
        new(
            Kit.Pressable(island, OnArenaClick).Logged("btn_arena").Pin(Anchor.Top, 0, -250),
            PlayerPanel().Pin(Anchor.TopLeft, Space.Medium, -Space.Small),
            uiPanelBattlepass.Pin(Anchor.TopRight, -Space.Medium, -Space.Small),
            uiSpecialOffers.Pin(Anchor.TopLeft, Space.Medium, -SideColumnsTop),
            SideButtons().Pin(Anchor.TopRight, -Space.Medium, -SideColumnsTop),
            Kit.Pressable(uiTrophyPanel, OnArenaClick).Logged("btn_trophies").Pin(Anchor.Bottom, 0, 764),
            BattleArea().Pin(Anchor.Bottom, 0, 478),
            Kit.Row([.. chestSlots.Select(Slot)]).Pin(Anchor.Bottom, 0, 52),
            devElements = DeveloperButtons().Across(Anchor.Bottom, 268, 478, Space.Medium),
            ico_rc = Kit.Tag("RC", Tone.Red).Pin(Anchor.BottomLeft, Space.Medium, 580)
        );

    /// <summary>
    /// The well always holds a faint grey chest, and the real widget starts hidden with it.
    /// ShowChests only switches the widget, so an empty slot shows the hint and keeps its width in
    /// the row.
    /// </summary>
    static Node Slot(UIChestSlot widget)
    {
        var hint = Kit.Picture(ChestLook.Of(ChestKind.Silver).Still, 260).Faded(0.13f);
        hint.Node.Look = Look.Grey();
        return Kit.Well(hint, widget.Hidden()).Sized(UIChestSlot.Width, UIChestSlot.Height);
    }

    /// <summary>
    /// The marks lie on the button's panel, such as a notification badge; with none given the span
    /// is empty.
    /// </summary>
    static Button SideButton(string name, string icon, Action onClick, params ReadOnlySpan<Node> marks) =>
        Kit.Pressable(Kit.Panel(Kit.Icon(icon)).Sized(SideButtonSize).Holding(marks), onClick).Logged(name);

    static Node DeveloperButtons()
    {
        return new(
            Kit.Column(
                    Tool("Dev panel", () => UI.popupDev.Show()),
                    Tool("Test battle", () => GameController.Instance.StartTestGame())
                )
                .Pin(Anchor.Left),
            Kit.Column(Tool("Log a battle", AnalyticsDataHelper.OnBattleFinished), Tool("Refresh", OnDevRefreshClick))
                .Pin(Anchor.Right)
        );

        static Button Tool(string text, Action onClick) => Kit.Button(text, Tone.Steel, onClick, ButtonSize.Small);
    }

    /// <summary>Has every listener hear of the whole inventory once more.</summary>
    static void OnDevRefreshClick() =>
        MetaController.Instance.onInventory(MetaController.Instance.inventory.vmInventory);

    Node PlayerPanel()
    {
        const float TextLeft = 212;
        // The component is attached to the panel at the end, so it is enabled and disabled with
        // it. Its avatar and rating are placed by hand in between.
        UIPlayerInfo info = new();
        // Hidden until ShowAccount finds that the battle pass grants a coloured name.
        img_premiumAvatar = Kit.Icon("crown", 84).Turned(24).At(-62, 70).Hidden();
        var portrait = info.img_avatar.Holding(img_premiumAvatar, new NotificationBadge(Screens.PopupAvatars).Fill(20));
        btn_nickname = Kit.Pressable(
            new Node(Kit.Icon("pencil", Sizes.IconSmall)).Sized(Sizes.Control),
            () => UI.popupChangeNick.Show()
        );
        return Kit.Panel(
                Kit.Pressable(portrait, () => UI.popupAvatars.Show()).Logged("btn_avatar").Pin(Anchor.Left, 20),
                lbl_nickname.Within(384).With(nicknameShine).Pin(Anchor.Left, TextLeft, 46),
                btn_nickname.Pin(Anchor.TopRight, -6),
                Kit.Pill(info.lbl_rating.At(Space.Small, 0), Kit.Icon("trophy", 88).Pin(Anchor.Left, -Space.Tiny))
                    .Sized(300, 76)
                    .Pin(Anchor.Left, TextLeft + Space.Tiny, -42)
            )
            .Sized(PanelSize.X, PanelSize.Y)
            .With(info);
    }

    Node SideButtons()
    {
        // One cycle is a shake of 0.8 and a pause of 2.4, so the gift rattles every 3.2 seconds.
        var gift = Kit.Icon("gift", SideButtonSize)
            .With(Animated(Clip.Named("Rattle").Turn(0, 14, 0.8f, Ease.Shake).Then(2.4f)));
        // The label's centre is on the lower edge of the 140 square, at -70, and its 190 width may
        // overhang each side by 25.
        Node promotion = new(gift, Kit.Label(Texts.ScrMain.SignInGift, TextSize.Small).Within(190).At(0, -70));
        return Kit.Column(
            SideButton("btn_settings", "settings", () => UI.popupSettings.Show()),
            SideButton("btn_ratings", "ranking", () => UI.popupRatings.Show()),
            SideButton(
                "btn_achievements",
                "achievement",
                () => UI.popupAchievements.Show(),
                new NotificationBadge(Screens.PopupAchievements)
            ),
            SideButton("btn_journal", "journal", () => UI.popupJournal.Show()),
            panel_gc_rewarded = Kit.Pressable(promotion.Sized(SideButtonSize), () => UI.popupGCRewarded.Show())
                .Logged("panel_gc_rewarded")
        );
    }

    Node BattleArea()
    {
        // Built first, because its size is read below for the countdown's text and for the frame
        // around both.
        btn_battle = Kit.Button(Texts.ScrMain.Battle, Tone.Main, OnBtnBattleClick, ButtonSize.Large)
            .Logged("btn_battle");
        var size = btn_battle.Node.Size;
        // The icon sits on the button's face, so it disappears with the button when the countdown
        // takes its place.
        btn_battle.Face.Holding(
            panel_boosterColor = Kit.Icon("booster-double-color", 140).Pin(Anchor.TopRight, 56, 30)
        );
        btn_premaintenance = Kit.Well(
                Kit.Column(
                    Space.Tiny,
                    Kit.Label(Texts.ScrMain.MaintenanceIn, TextSize.Large).Within(size.X - Space.Large),
                    Kit.Row(Kit.Icon("wrench"), lbl_timer_premaintenance)
                )
            )
            .Fill()
            .Hidden();
        // The button and the countdown share one frame of fixed size, so swapping them moves
        // nothing else on the screen.
        return new Node(btn_battle, btn_premaintenance).Sized(size.X, size.Y);
    }

    /// <summary>
    /// Loops the clip and adds its player to autodisableAnims before returning it. A looping clip
    /// made directly with ClipPlayer.Auto, like the island's, does not get into that list.
    /// </summary>
    ClipPlayer Animated(Clip clip)
    {
        var player = ClipPlayer.Auto(clip.Loop());
        autodisableAnims.Add(player);
        return player;
    }
}
