namespace Velmora.Client;

/// <summary>Sells a chest for gems.</summary>
/// <param name="explanation">The text that tells how this kind of chest opens, if it is no ordinary one.</param>
class UIPopupShopChest(string? explanation = null) : UIPopupChestDrop
{
    PurchaseButton btn_buy = null!;
    ShopChestDeal chestDeal = null!;

    public ChestDealKind dealKind { get; private set; }

    public bool IsBuying => btn_buy.IsSpent;

    static ShopChestOffersController Offers => UIScreensContainer.Instance.scrShop.chestOffersController;

    public virtual void Show(ChestDealKind dealKind, ShopChestDeal deal)
    {
        (this.dealKind, chestDeal) = (dealKind, deal);
        Show(deal.Kind, deal.Drop, deal.Level, deal.Title);
        btn_buy.Init(deal.PriceGems);
        Offers.OnShopChestPopupShow(dealKind);
    }

    /// <summary>What goes between the chest's contents and the buy button.</summary>
    protected virtual Node[] Speciality() => explanation is null ? [] : [Kit.Paragraph(explanation)];

    protected override Node Layout() => Frame([.. Speciality(), btn_buy = new(Currency.Gems, OnBuyClick)]);

    void OnBuyClick()
    {
        var (kind, deal) = (dealKind, chestDeal);
        MetaController.Instance.BuyChest(kind, () => Offers.OnChestBought(kind, deal), btn_buy.Release);
    }
}
