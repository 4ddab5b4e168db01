namespace Velmora.Client;

sealed partial class UIScreenShop
{
    readonly UIScrollRectScroller scroller = new();
    readonly UIShopSlotBattlePass panelBattlepass = new();
    readonly UiChestSlotDaily panelFreeChest = new();
    readonly UIShopPanelCards panelCards = new();
    readonly UIShopPiggyBank piggyBank = new();
    readonly UIShopItemSticker[] slotsStickers = DealSlots.Make<UIShopItemSticker>(3);
    readonly UIShopSlotGems[] slotsGems = DealSlots.Make<UIShopSlotGems>(6);
    readonly UIShopSlotMoney[] slotsGold = DealSlots.Make<UIShopSlotMoney>(4);
    readonly UIPopupShopChest popupChest = new();
    readonly UIPopupShopChest popupChestChoose = new(Texts.ScrShop.ChooseInfo);
    readonly UIPopupShopChestReroll popupChestReroll = new();
    readonly UIPopupShopChestFortune popupShopChestFortune = new();
    Node panelStickers = null!;
    Node panelChests = null!;
    Node panelPiggyBank = null!;
    Node panelGems = null!;
    Node panelClover = null!;
    Node panelGold = null!;

    public UIShopSlotChest[] slotsChests { get; } = DealSlots.Make<UIShopSlotChest>(3);
    public ShopChestOffersController chestOffersController { get; } = new();
    public UIPopupShopMoney popupGold { get; } = new();
    public UIPopupShopCards popupCards { get; } = new();
    public UIPopupPiggyBankBuy popupPiggyBank { get; } = new();

    /// <summary>It lies over the whole menu, so that it shows on every tab.</summary>
    public UINotificationPiggyBank notificationPiggyBank { get; } = new();

    /// <summary>It lies over the popups, and flies on when the one that started it has closed.</summary>
    public UIFxCardBoughtController uiBoughtFx { get; } = new();

    /// <summary>The registry puts them on the canvas.</summary>
    public UIPopup[] Popups =>
        [popupGold, popupCards, popupChest, popupChestChoose, popupChestReroll, popupShopChestFortune, popupPiggyBank];

    protected override Node Layout() =>
        new Node(
            Kit.List(
                    Title(),
                    chestOffersController.shopContainer,
                    panelBattlepass.Hidden(),
                    panelFreeChest,
                    panelCards.Hidden(),
                    panelStickers = Section(Texts.ScrShop.Stickers, slotsStickers.Row()),
                    panelChests = Section(Texts.ScrShop.Chests, slotsChests.Row()),
                    panelPiggyBank = Section(Texts.ScrShop.Bank, piggyBank),
                    panelGems = Section(
                        Texts.Common.Gems,
                        HowGemsAreEarned(),
                        panelClover = Kit.Tag(Texts.ScrShop.GemsBonus, Tone.Green).Hidden(),
                        slotsGems[..3].Row(),
                        slotsGems[3..].Row()
                    ),
                    panelGold = Section(Texts.Common.Gold, slotsGold.Row()),
                    Kit.Gap(Space.Large)
                )
                .Named("shop_list")
                .With(scroller, new UIScrollRectFix())
        ).With(chestOffersController);

    protected override void OnWake()
    {
        base.OnWake();
        UIScreensContainer.Instance.scrScroller.TabOf(this).Add(chestOffersController.footerNotification);
    }

    static Flow Title() =>
        Kit.Column(
                0,
                Kit.Ribbon(Kit.Label(Texts.Menu.Shop, TextSize.Heading)),
                Kit.Paragraph(Texts.ScrShop.NoMoney, Sizes.Content, TextSize.Small, Palette.Muted)
            )
            .Named("panelTitle");

    static Flow Section(string title, params ReadOnlySpan<Node> content) =>
        Kit.Column([Kit.SectionTitle(title), .. content]).Hidden();

    static Flow HowGemsAreEarned() =>
        Kit.Box(
            Kit.Paragraph(Texts.ScrShop.GemsInfo),
            Kit.Row(
                    Space.Large,
                    Kit.Amount("gift", Kit.Label(Texts.ScrShop.Chests, color: Tone.Violet.Light)),
                    Kit.Amount("achievement", Kit.Label(Texts.ScrShop.GemsAchievements, color: Tone.Violet.Light)),
                    Kit.Amount("trophy", Kit.Label(Texts.ScrShop.GemsTrophyRoad, color: Tone.Violet.Light))
                )
                .With(new ShrinkToFit(Space.Medium))
        );
}
