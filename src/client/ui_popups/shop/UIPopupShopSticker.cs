namespace Velmora.Client;

/// <summary>Sells a sticker for gems.</summary>
sealed partial class UIPopupShopSticker : UIPopup
{
    EmotionDealSlot slot;
    ShopEmotionDeal deal = null!;

    public void Show(EmotionDealSlot slot, ShopEmotionDeal deal)
    {
        (this.slot, this.deal) = (slot, deal);
        Show();
        uiSticker.Init(deal.Emotion);
        uiSticker.Show();
        btn_buy.Init(deal.Price);
    }

    // The request names only the slot, so with a new day's deal in it the player would buy what was not shown.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var deals = MetaController.Instance.inventory.vmInventory.ShopDeals.Emotions;
        if (!btn_buy.IsSpent && deals.GetValueOrDefault(slot) != deal)
            OnClose();
    }

    void OnBuy()
    {
        MetaController.Instance.EmotionShopBuy(slot, onError: btn_buy.Release);
        AnalyticsController.LogEvent("sticker_buy", ("alias", deal.Emotion.Alias), ("rarity", deal.Emotion.Rarity));
    }
}
