namespace Velmora.Client;

/// <summary>The banner of the timed chest offer. As it stands, it is that of a chest whose cards the player chooses.</summary>
partial class UIShopPanelChestOffer(Tone tone, float chestSize) : Component
{
    ShopChestDeal chestDeal = null!;

    public ShopChestOffer offer { get; private set; } = null!;

    public virtual void Init(ShopChestOffer offer, ShopChestDeal deal)
    {
        (this.offer, chestDeal) = (offer, deal);
        dropHint.Node.Active = false;
        lbl_timer.SetTime(offer.secondsRemain);
        (lbl_title.text, model.Kind) = (deal.Title, deal.Kind);
        btn_buy.Caption.ShowNumber(deal.PriceGems);
        var (total, rares, legendaries) = deal.Drop.Cards;
        panel_common.Show(total - rares - legendaries);
        panel_rare.Show(rares);
        panel_legendary.Show(legendaries);
    }

    void OnBuyClick() => UIScreensContainer.Instance.scrShop.ShowChestPopup(offer.kind, chestDeal);

    void OnInfoClick() => dropHint.Show(chestDeal.Drop);
}
