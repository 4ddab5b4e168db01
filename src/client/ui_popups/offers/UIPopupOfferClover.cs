/*
 * Shows the bonus percentage of a gem offer and sells nothing itself: its button reports the
 * press, opens the shop at the gems and closes the popup. The base's Show calls Present after
 * opening, and its OnUpdate closes the popup once the offer ends.
 */
namespace Velmora.Client;

/// <summary>Tells that the gem packs are larger for a while, and leads to them.</summary>
sealed class UIPopupOfferClover : UIPopupSpecialOffer
{
    readonly Picture img_pile = Kit.Picture(size: 620);
    readonly LocalizedText lbl_description = Kit.Label("", TextSize.Title, Tone.Green.Light);

    protected override void Present(ShopExpirableOffer offer)
    {
        img_pile.Sprite = OfferLook.Of(offer).Picture;
        lbl_description.Format(Texts.PppOfferClover.Info3, offer.AsGemsMultiplier.BonusPercent);
    }

    protected override Node Layout() =>
        Frame(
            Texts.PppOfferClover.Title,
            Kit.Spotlight(img_pile, Tone.Green),
            lbl_description,
            OnDisplay(Texts.PppOffer.EarnGems, Kit.Button(Texts.PppOfferClover.Look, Tone.Neutral, OnBuyClick))
        );

    void OnBuyClick()
    {
        ReportBuy();
        UIScreensContainer.Instance.scrShop.GoTo(Currency.Gems, price: 0);
        OnClose();
    }
}
