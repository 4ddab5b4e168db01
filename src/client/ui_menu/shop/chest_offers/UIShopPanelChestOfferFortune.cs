namespace Velmora.Client;

/// <summary>The offer of a chest that is rich in one of the day's few heroes.</summary>
sealed class UIShopPanelChestOfferFortune(float chestSize) : UIShopPanelChestOffer(Tone.Green, chestSize)
{
    readonly UIShopPanelFortuneCards uiFortuneCards = new(scale: 0.46f);

    public override void Init(ShopChestOffer offer, ShopChestDeal deal)
    {
        base.Init(offer, deal);
        uiFortuneCards.Init(MetaController.Instance.inventory.vmInventory.ShopDeals.FortuneCards);
    }

    protected override Node Speciality() =>
        Kit.Column(Space.Tiny, Kit.Paragraph(Texts.ScrShop.FortuneInfo, TextWidth, TextSize.Small), uiFortuneCards);
}
