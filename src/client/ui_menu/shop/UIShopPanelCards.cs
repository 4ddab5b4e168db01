namespace Velmora.Client;

/// <summary>The day's card deals, the time until the next ones, and the video that brings them at once.</summary>
sealed class UIShopPanelCards : Component
{
    readonly UIShopSlotCard[] slotsCard = DealSlots.Make<UIShopSlotCard>(4);
    readonly UILabelTimer lbl_timer = Kit.CountdownPill();
    Button btn_refresh = null!;

    public void Init()
    {
        var inventory = MetaController.Instance.inventory;
        lbl_timer.SetTime(inventory.TimerNewDay);
        slotsCard.Stock(inventory.vmInventory.ShopDeals.Cards);
    }

    protected override Node Layout() =>
        Kit.Column(
            Kit.SectionTitle(Texts.ScrShop.Cards),
            slotsCard.Row(),
            Kit.Row(
                Space.Medium,
                Kit.Label(Texts.ScrShop.CardsRenew, color: Palette.Muted).Within(480),
                lbl_timer,
                btn_refresh = Kit.VideoButton(Texts.ScrShop.CardsRefresh, OnWatchAdClick, ButtonSize.Small)
                    .Sized(480, Sizes.Control)
                    .Hidden()
            )
        );

    // Asked in every frame, since the answer also changes with the clock.
    protected override void OnUpdate() =>
        btn_refresh.Node.Active = AdsController.Instance.CanShowAds(AdKind.ShopCardsRefresh);

    static void OnWatchAdClick() => AdsController.Instance.ShowRewardedVideo(AdKind.ShopCardsRefresh);
}
