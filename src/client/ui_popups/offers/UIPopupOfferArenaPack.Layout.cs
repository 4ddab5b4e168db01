/*
 * Builds the bundle's popup: chest, gold and gems, and a colour-fill line on a tinted panel.
 * Present fills the labels and picks a tone, which Paint applies to the panel and the text
 * outlines together.
 */
namespace Velmora.Client;

sealed partial class UIPopupOfferArenaPack
{
    /// <summary>
    /// BackgroundOf saves an index into this array, so a new order changes the colour of a pack
    /// already seen.
    /// </summary>
    static readonly Tone[] Backgrounds = [Tone.Blue, Tone.Violet, Tone.Red];

    readonly UIText lbl_title = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_description = Kit.Paragraph();
    readonly UIText lbl_gold = Kit.Label("", TextSize.Title);
    readonly UIText lbl_gems = Kit.Label("", TextSize.Title);
    readonly UIText lbl_colorFill = Kit.Label(Texts.PppOfferArenapack.ColorFill, TextSize.Large);
    readonly LocalizedText lbl_value = Kit.Label("", TextSize.Large);
    readonly Picture img_bg = new();
    OfferedChest chest = null!;
    Node panelColorFill = null!;

    protected override Node Layout()
    {
        // The strut has no height and only holds the column at the full content width, however
        // narrow the goods are.
        var goods = Kit.Column(
            chest = new(Kit.Tag(lbl_value, Tone.Yellow).Turned(10).At(-400, 150)),
            Kit.Row(Space.Huge, Kit.Amount("gold", lbl_gold), Kit.Amount("gem", lbl_gems)),
            panelColorFill = Kit.Amount("booster-fill-up", lbl_colorFill.Within(1000)),
            new Node("Strut").Sized(Sizes.PopupContent, 0)
        );
        goods.Padding = new(Space.Small, Space.Medium, Space.Small, Space.Small);
        return Frame(lbl_title, goods.With(img_bg), lbl_description, OnDisplay(Texts.PppOffer.EarnChests));
    }

    /// <summary>
    /// The outlines take a colour halfway between the tone's dark shade and ink, so they follow the
    /// background.
    /// </summary>
    void Paint(Tone tone)
    {
        img_bg.Sprite = Kit.Skin("panel", tone);
        foreach (var label in (UIText[])[lbl_gold, lbl_gems, lbl_colorFill])
            label.SetOutlineColor(Color.Lerp(tone.Dark, Palette.Ink, 0.5f));
    }
}
