/*
 * Shows one sticker deal in a shop slot, with its price or, once bought, a note that it is owned.
 * Init keeps the slot and deal, which a press hands on to the sticker popup.
 */
namespace Velmora.Client;

/// <summary>A sticker for gems; grey once it is the player's.</summary>
sealed class UIShopItemSticker : Component, IDealSlot<EmotionDealSlot, ShopEmotionDeal>
{
    readonly UISticker uiSticker = new();
    /// <summary>
    /// Set in Layout along with the two below, so Init can only run after it.
    /// </summary>
    Button button = null!;
    Button btn_buy = null!;
    Node panelBought = null!;
    EmotionDealSlot slot;
    ShopEmotionDeal deal = null!;

    public void Init(EmotionDealSlot kind, ShopEmotionDeal deal)
    {
        (slot, this.deal) = (kind, deal);
        uiSticker.Init(deal.Emotion);
        btn_buy.Caption.ShowNumber(deal.Price);
        // The slot and its price button both lead to OnBuyClick, so both are shut off together.
        button.Interactable = btn_buy.Node.Active = !deal.IsBought;
        panelBought.Active = deal.IsBought;
    }

    protected override Node Layout() =>
        button = Kit.Pressable(
            Kit.Panel(
                    uiSticker.At(0, 64),
                    btn_buy = DealSlots.Price("gem", OnBuyClick),
                    panelBought = DealSlots.Refusal(Kit.Label(Texts.ScrShop.StickerOwned, TextSize.Small))
                )
                .Sized(DealSlots.Third, 520),
            OnBuyClick
        );

    void OnBuyClick() => UIScreensContainer.Instance.popupShopSticker.Show(slot, deal);
}
