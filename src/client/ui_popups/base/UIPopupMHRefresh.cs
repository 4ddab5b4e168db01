/*
 * Offers new deals for gems or for a video. The gem purchase reports back through callbacks, while
 * the video has none here: Refresh, run on every update, closes the popup once the house has
 * unclaimed deals.
 */
namespace Velmora.Client;

/// <summary>Replaces the mystic house's deals, for gems or for a video.</summary>
sealed class UIPopupMHRefresh : UIPopup
{
    PurchaseButton btn_refresh = null!;
    Button btn_refresh_ads = null!;

    static InventoryMysticHouse House => MetaController.Instance.inventory.vmInventory.MysticHouse;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        // The price is read once per showing; Refresh does not renew it.
        btn_refresh.Init(House.RefreshCost);
        Refresh();
    }

    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppMhRefresh.Title,
            OnClose,
            Kit.Spotlight(Kit.Picture(Art.Get("shop/card-pack"), 440).Holding(RefreshMark()), Tone.Violet),
            Kit.Paragraph(Texts.PppMhRefresh.Info),
            Kit.Row(
                Space.Medium,
                btn_refresh = new(Currency.Gems, OnRefresh),
                btn_refresh_ads = Kit.VideoButton(Texts.PppMhRefresh.Video, OnWatchAdClick)
            )
        );

    // The video also goes out of reach with the mere passing of time, as the free refresh draws near.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Refresh();
    }

    static Picture RefreshMark() =>
        Kit.Disc(Tone.Neutral, Sizes.IconLarge, Kit.Icon("refresh")).Pin(Anchor.BottomRight, 0, Space.Small);

    /// <summary>
    /// Nothing waits for the outcome, so a video broken off simply leaves the popup open.
    /// </summary>
    static void OnWatchAdClick() => AdsController.Instance.ShowRewardedVideo(AdKind.MysticHouseRefresh);

    void Refresh()
    {
        btn_refresh_ads.Node.Active = AdsController.Instance.CanShowAds(AdKind.MysticHouseRefresh);
        // This also closes the popup at once if it is opened while deals are still unclaimed.
        if (House.HasUnclaimedDeals)
            OnClose();
    }

    /// <summary>
    /// Release goes along as the second callback, so that the button can be pressed again when the
    /// purchase does not go through.
    /// </summary>
    void OnRefresh() => MetaController.Instance.MHRefreshGems(OnRefreshDone, btn_refresh.Release);

    void OnRefreshDone()
    {
        // The house on the base screen is told directly, before the popup closes.
        UIScreensContainer.Instance.scrBase.mysticHouse.OnRefreshDone();
        OnClose();
    }
}
