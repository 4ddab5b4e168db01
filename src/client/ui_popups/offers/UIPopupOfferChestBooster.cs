/*
 * Shows a chest whose contents can be unfolded, and beneath it how long the double-colour booster
 * lasts. Present takes both from the offer's bundle, and other boosters in the bundle get no line.
 */
namespace Velmora.Client;

/// <summary>Displays a chest that comes with boosters.</summary>
sealed class UIPopupOfferChestBooster : UIPopupSpecialOffer
{
    readonly OfferedChest chest = new();
    readonly LocalizedText lbl_duration = Kit.Label("", TextSize.Large, Tone.Green.Light);
    Node panelDuration = null!;

    protected override void Present(ShopExpirableOffer offer)
    {
        var bundle = offer.AsChestAndBoosters;
        chest.Init(bundle.Chest, bundle.ChestDrop);
        // The lookup both finds the booster and decides whether its row shows. Without one,
        // booster is null and the label is formatted with no duration, unseen in the hidden row.
        panelDuration.Active = bundle.Boosts.TryGetValue(BoosterKind.DoubleColor, out var booster);
        lbl_duration.Format(Texts.PppOfferChestBooster.InfoColorDuration, booster?.DurationHours);
    }

    protected override Node Layout() =>
        Frame(
            Texts.PppOfferChestBooster.Title,
            chest,
            panelDuration = Kit.Row(Kit.Icon("booster-double-color", Sizes.IconLarge), lbl_duration.Within(1000)),
            OnDisplay(Texts.PppOffer.EarnChests)
        );
}
