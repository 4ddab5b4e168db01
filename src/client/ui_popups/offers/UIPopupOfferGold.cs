/*
 * Shows a pack of gold with its price in gems, and buys it through the slot that the base keeps.
 * Layout creates the buy button, so it must have run before Present gives that button its price.
 */
namespace Velmora.Client;

/// <summary>Sells gold for gems at a special rate: the one timed offer that can be bought.</summary>
sealed class UIPopupOfferGold : UIPopupSpecialOffer
{
    readonly Picture img_pile = Kit.Picture(size: 620);
    readonly UIText lbl_amount = Kit.Label("", TextSize.Display, Tone.Yellow.Light);
    PurchaseButton btn_buy = null!;

    protected override void Present(ShopExpirableOffer offer)
    {
        var gold = offer.AsGoldSpecial;
        (img_pile.Sprite, lbl_amount.text) = (
            OfferLook.Of(gold).Picture,
            UIUtils.FormatNumberWithSeparators(gold.Gold)
        );
        btn_buy.Init(gold.PriceGems);
    }

    /// <summary>
    /// FollowsBalance is off, so the price keeps the look it got in Present even when the gems
    /// change while the popup is open.
    /// </summary>
    protected override Node Layout() =>
        Frame(
            Texts.PppOfferGold.Title,
            Kit.Spotlight(img_pile),
            Kit.Amount("gold", lbl_amount),
            Kit.Paragraph(Texts.PppOfferGold.Info),
            btn_buy = new(Currency.Gems, OnBuyClick) { FollowsBalance = false }
        );

    void OnBuyClick()
    {
        Hub.BuySpecialOfferGold(offerSlot, OnClose, btn_buy.Release);
        ReportBuy();
    }
}
