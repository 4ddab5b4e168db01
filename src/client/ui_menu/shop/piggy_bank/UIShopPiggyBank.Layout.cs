/*
 * Lays out the piggy bank for two places, told apart by whether purchase is given. In the purchase
 * popup it is a plain column with the purchase's own button; in the shop it is a box that opens
 * the popup when pressed. Init fills either one in the same way.
 */
namespace Velmora.Client;

sealed partial class UIShopPiggyBank
{
    const float TextWidth = 720;

    readonly PiggyModel model = new(460);
    readonly UIText lbl_title = Kit.Label("", TextSize.Heading);
    readonly LocalizedText lbl_level = Kit.Label("", TextSize.Body, Tone.Yellow.Light);
    readonly UIText lbl_info = Kit.Paragraph("", TextWidth);
    readonly UIDropInfoPanel contents = new();
    readonly UIProgressBar uIProgressBar = Kit.PercentBar(Tone.Yellow, Sizes.PopupContent);
    readonly UILabelTimer lbl_timer = Kit.CountdownPill();
    Button btn_price = null!;
    /// <summary>
    /// Init shows one of these two at a time: this one while the bank fills, panel_ready once it is
    /// available.
    /// </summary>
    Node panel_inprogress = null!;
    Node panel_ready = null!;

    protected override Node Layout()
    {
        // Init writes the price to btn_price, so it must be the button that is really on show,
        // whichever side made it.
        btn_price = purchase?.Button ?? Kit.PriceButton("gem", OnClick);
        Node[] parts =
        [
            Kit.Row(
                Space.Medium,
                model,
                Kit.Column(Space.Tiny, lbl_title.Within(TextWidth), lbl_level, lbl_info.Aligned(Anchor.Left))
                    .Flush(Anchor.Left)
            ),
            contents,
            panel_inprogress = Kit.Column(
                uIProgressBar,
                Kit.Paragraph(Texts.ScrShop.BankFilling, size: TextSize.Small, color: Palette.Muted)
            ),
            panel_ready = Kit.Row(
                Space.Huge,
                Kit.Column(Space.Tiny, Kit.Label(Texts.ScrShop.BankExpires).Within(500), lbl_timer),
                purchase?.Node ?? btn_price
            ),
        ];
        return purchase is null ? Kit.Pressable(Kit.Box(parts), OnClick) : Kit.Column(parts);
    }
}
