/*
 * Lays out the banner of the chest offer: the chest with its countdown on the left, and the title,
 * speciality, card counts and price on the right. Subclasses replace Speciality alone and inherit
 * the rest of the layout. Init later fills the labels, counts and button made here.
 */
namespace Velmora.Client;

partial class UIShopPanelChestOffer
{
    protected const float TextWidth = 800;

    const float Height = 740;

    readonly ChestModel model = new(chestSize);
    readonly UIText lbl_title = Kit.Label("", TextSize.Heading);
    readonly UILabelTimer lbl_timer = Kit.CountdownPill();
    readonly CardCount panel_common = new(Tone.Steel);
    readonly CardCount panel_rare = new(Tone.Yellow);
    readonly CardCount panel_legendary = new(Tone.Violet);
    readonly DropHint dropHint = new();
    /// <summary>
    /// Assigned while Banner is built, so Layout has to run before Init writes the price to it.
    /// </summary>
    Button btn_buy = null!;

    /// <summary>What sets this kind of chest apart.</summary>
    protected virtual Node Speciality() => Kit.Paragraph(Texts.ScrShop.ChooseInfo, TextWidth);

    // The hint lies beside the button, not in it, so that the press which puts it away buys nothing.
    protected override Node Layout() =>
        Kit.Column(
            Kit.SectionTitle(Texts.ScrShop.Offer),
            new Node(Kit.Pressable(Banner(), OnBuyClick), dropHint.Blocking()).Sized(Sizes.Content, Height)
        );

    /// <summary>
    /// The price button and the banner around it both run OnBuyClick; the info button opens
    /// dropHint instead.
    /// </summary>
    Node Banner() =>
        Kit.Panel(
                tone,
                new Node(Kit.Rays(640), model.At(0, Space.Medium)).At(-430, 0),
                lbl_timer.At(-420, -270),
                Kit.Column(
                        lbl_title.Within(TextWidth),
                        Speciality(),
                        Kit.Row(Space.Large, panel_common, panel_rare, panel_legendary),
                        btn_buy = Kit.PriceButton("gem", OnBuyClick, Tone.Main).Sized(460, 150)
                    )
                    .At(280, 0),
                Kit.InfoButton(OnInfoClick).Pin(Anchor.TopLeft, Space.Small, -Space.Small)
            )
            .Sized(Sizes.Content, Height);

    /// <summary>So many cards of a rarity; left out while there are none.</summary>
    sealed class CardCount(Tone rarity) : Component
    {
        readonly UIText amount = Kit.Label("", TextSize.Large);

        /// <summary>
        /// A count of zero hides the card picture along with the number. Init passes the commons as
        /// what is left over: of 100 cards with 20 rares and 1 legendary, 79.
        /// </summary>
        public void Show(int count) => (Node.Active, amount.text) = (count > 0, $"{count}");

        protected override Node Layout() => Kit.Row(Space.Tiny * 1.5f, Kit.RarityCard(rarity), amount);
    }
}
