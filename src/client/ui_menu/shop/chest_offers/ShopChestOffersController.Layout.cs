namespace Velmora.Client;

sealed partial class ShopChestOffersController
{
    const float Small = 380;
    const float Medium = 450;
    const float Large = 520;

    /// <summary>The offer's place in the shop's list.</summary>
    public Node shopContainer { get; } = Kit.Column().Named("panelChestOffer").Hidden();

    /// <summary>Stands on the shop's tab until the offer has been seen.</summary>
    public Node footerNotification { get; } =
        Kit.Tag(Kit.Label(Texts.ScrShop.OfferBadge, TextSize.Small).Within(190), Tone.Violet)
            .Named("badge_chest_offer")
            .Pin(Anchor.Top, 0, 24)
            .With(ClipPlayer.Auto(Clip.Named("Bob").MoveTo(0, 14, 1.2f, Ease.ThereAndBack).Loop()))
            .Hidden();

    static UIShopPanelChestOffer? CreatePanel(ChestKind chest) =>
        chest switch
        {
            ChestKind.ShopChooseSmall => new UIShopPanelChestOffer(Tone.Blue, Small),
            ChestKind.ShopChoose => new UIShopPanelChestOffer(Tone.Blue, Medium),
            ChestKind.ShopChooseLarge => new UIShopPanelChestOffer(Tone.Blue, Large),
            ChestKind.ShopRerollSmall => new UIShopPanelChestOfferReroll(Small),
            ChestKind.ShopReroll => new UIShopPanelChestOfferReroll(Medium),
            ChestKind.ShopRerollLarge => new UIShopPanelChestOfferReroll(Large),
            ChestKind.ShopFortune => new UIShopPanelChestOfferFortune(Medium),
            _ => null,
        };
}
