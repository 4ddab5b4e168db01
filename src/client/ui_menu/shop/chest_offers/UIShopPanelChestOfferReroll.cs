/*
 * Adds the number of rerolls to the chest offer's banner: Init writes it to the label that
 * Speciality puts beside the explanation.
 */
namespace Velmora.Client;

/// <summary>The offer of a chest whose cards can be drawn again.</summary>
sealed class UIShopPanelChestOfferReroll(float chestSize) : UIShopPanelChestOffer(Tone.Violet, chestSize)
{
    readonly UIText lbl_rerolls = Kit.Label("", TextSize.Heading);

    public override void Init(ShopChestOffer offer, ShopChestDeal deal)
    {
        base.Init(offer, deal);
        lbl_rerolls.text = $"{deal.Rerolls}";
    }

    /// <summary>
    /// The text gives up 200 of its 800 width to the count.
    /// </summary>
    protected override Node Speciality() =>
        Kit.Row(
            Kit.Amount("refresh", lbl_rerolls),
            Kit.Paragraph(Texts.ScrShop.RerollInfo, TextWidth - 200, TextSize.Small).Aligned(Anchor.Left)
        );
}
