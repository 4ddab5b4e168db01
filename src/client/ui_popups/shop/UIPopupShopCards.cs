namespace Velmora.Client;

/// <summary>Sells copies of a hero's card for gold.</summary>
sealed partial class UIPopupShopCards : UIPopup
{
    CardDealKind kind;
    ShopCardsDeal deal = null!;

    public void Show(UIShopSlotCard slot)
    {
        (kind, deal) = (slot.kind, slot.deal);
        Show();
        herocard.Init(slot.Card);
        (lbl_title.text, lbl_amount.text) = (slot.Card.Name, $"+{deal.Quantity}");
        rays.Tint = Tone.Of(deal.Info.Rarity).Light.WithAlpha(rays.Tint.A);
        foreach (var picture in img_cards)
            picture.Sprite = herocard.img_icon.Sprite;
        btn_buy.Init(deal.PriceGold);
    }

    // The request names only the slot, so with a new day's deal in it the player would buy what was not shown.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var deals = MetaController.Instance.inventory.vmInventory.ShopDeals.Cards;
        if (!btn_buy.IsSpent && deals.GetValueOrDefault(kind) != deal)
            OnClose();
    }

    void OnBuyClick() => MetaController.Instance.BuyCards(kind, OnBought, btn_buy.Release);

    void OnBought(int quantity)
    {
        SfxController.PlaySound(SfxController.cardsBoughtClip);
        // The player may have left meanwhile, or turned to another deal.
        if (!IsOpened || !btn_buy.IsSpent)
            return;
        herocard.Init(MetaController.Instance.inventory.FindCardByCardId(deal.HeroId)!);
        UIScreensContainer.Instance.scrShop.uiBoughtFx.PlayFx(herocard, quantity, deal.Info.Rarity);
        Run(Timer.Start(UIFxCardBoughtController.PopupCloseDelay, OnClose));
    }
}
