/*
 * Fills one layout for whichever booster the offer holds: picture, duration and a sentence on its
 * effect. The layout is fixed, and Present only replaces the words and the picture.
 */
namespace Velmora.Client;

/// <summary>Displays a booster: what it does, and for how long.</summary>
sealed class UIPopupOfferBooster : UIPopupSpecialOffer
{
    readonly UIText lbl_title = Kit.Label("", TextSize.Heading);
    readonly Picture img_booster = Kit.Picture(size: 420);
    readonly LocalizedText lbl_duration = Kit.Label("", TextSize.Title, Tone.Green.Light);
    readonly LocalizedText lbl_effect = Kit.Paragraph(size: TextSize.Large);

    protected override void Present(ShopExpirableOffer offer)
    {
        var info = offer.AsBooster.Info;
        // Built only to borrow the title and picture that a booster has as a drop, so both places
        // show the same.
        DropItem.Booster booster = new(info.Kind, info.DurationSeconds);
        (lbl_title.text, img_booster.Sprite) = (booster.Title, booster.Picture);
        lbl_duration.Format(Texts.PppOfferBooster.InfoColorDuration, info.DurationHours);
        // Any kind other than the two named gets the text for both effects, so a new kind needs a
        // case of its own here.
        lbl_effect.SetKey(
            info.Kind switch
            {
                BoosterKind.DoubleColor => Texts.PppOfferBooster.InfoColors,
                BoosterKind.KeysSpeedUpx2 => Texts.PppOfferBooster.InfoKeys,
                _ => Texts.PppOfferBooster.InfoBoth,
            }
        );
    }

    protected override Node Layout() =>
        Frame(
            lbl_title,
            Kit.Spotlight(img_booster, Tone.Green),
            lbl_duration,
            lbl_effect,
            OnDisplay(Texts.PppOffer.EarnBoosters)
        );
}
