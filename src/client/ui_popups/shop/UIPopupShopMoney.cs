namespace Velmora.Client;

/// <summary>Sells a pack of gold for gems.</summary>
sealed partial class UIPopupShopMoney : UIPopup
{
    GoldDealKind kind;

    public void Show(UIShopSlotMoney slot)
    {
        kind = slot.goldKind;
        Show();
        (lbl_title.text, lbl_amount.text) = (slot.goldDeal.Title, Numbers.Show(slot.goldDeal.Gold));
        img_card.Sprite = slot.img_item.Sprite;
        btn_buy.Init(slot.goldDeal.PriceGems);
    }

    void OnBuyClick() => MetaController.Instance.BuyGold(kind, OnBought, btn_buy.Release);

    void OnBought()
    {
        // The player may have left meanwhile, or turned to another pack.
        if (!IsOpened || !btn_buy.IsSpent)
            return;
        UIScreensContainer.Instance.scrShop.uiBoughtFx.PlayFx(img_card);
        Run(Timer.Start(UIFxCardBoughtController.PopupCloseDelay, OnClose));
    }
}
