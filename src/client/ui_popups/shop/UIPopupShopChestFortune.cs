namespace Velmora.Client;

/// <summary>Sells a fortune chest, and shows the heroes that it may hold.</summary>
sealed class UIPopupShopChestFortune() : UIPopupShopChest(Texts.ScrShop.FortuneInfo)
{
    readonly UIShopPanelFortuneCards uiFortuneCards = new(scale: 0.86f);

    public override void Show(ChestDealKind dealKind, ShopChestDeal deal)
    {
        base.Show(dealKind, deal);
        uiFortuneCards.Init(MetaController.Instance.inventory.vmInventory.ShopDeals.FortuneCards);
    }

    protected override Node[] Speciality() => [.. base.Speciality(), uiFortuneCards];
}
