/*
 * Shows how many gems a special offer holds, with no price. OnDisplay is given no button, so it
 * puts in its own, which only closes the popup; Present fills the picture and the amount at each
 * showing.
 */
namespace Velmora.Client;

/// <summary>Displays a special pack of gems.</summary>
sealed class UIPopupOfferGems : UIPopupSpecialOffer
{
    readonly Picture img_pile = Kit.Picture(size: 620);
    readonly UIText lbl_amount = Kit.Label("", TextSize.Display, Tone.Violet.Light);

    protected override void Present(ShopExpirableOffer offer)
    {
        img_pile.Sprite = OfferLook.Of(offer).Picture;
        lbl_amount.text = UIUtils.FormatNumberWithSeparators(offer.AsGemsSpecial.Gems);
    }

    protected override Node Layout() =>
        Frame(
            Texts.PppOfferGems.Title,
            Kit.Spotlight(img_pile, Tone.Violet),
            Kit.Amount("gem", lbl_amount),
            OnDisplay(Texts.PppOffer.EarnGems)
        );
}
