/*
 * Lays out the drop panel in two lines, the first for gold, gems and the card total, the second
 * for the rare and legendary cards that are sure. Init fills the amounts. It also hides the second
 * line through panelAtLeast when only the caption would be left in it.
 */
namespace Velmora.Client;

sealed partial class UIDropInfoPanel
{
    readonly DropAmount panelGold = DropAmount.Of("gold");
    readonly DropAmount panelGems = DropAmount.Of("gem");
    /// <summary>
    /// Includes the rare and legendary cards: 20 cards with 3 rares show as 20 here and 3 in the
    /// line below.
    /// </summary>
    readonly DropAmount panelTotal = DropAmount.Of("cards");
    readonly DropAmount panelRare = DropAmount.Of(CardRarity.Rare);
    readonly DropAmount panelLegendary = DropAmount.Of(CardRarity.Legendary);
    Node panelAtLeast = null!;

    /// <summary>A narrower panel shrinks its rows to fit.</summary>
    public float Width { get; init; } = Sizes.PopupContent;

    protected override Node Layout() =>
        Kit.Inset(
                Line(panelGold.Node, panelGems.Node, panelTotal.Node),
                panelAtLeast = Line(
                    Kit.Label(Texts.PppChest.AtLeast, TextSize.Small, Palette.Muted),
                    panelRare.Node,
                    panelLegendary.Node
                )
            )
            .Sized(Width, 0);

    static Flow Line(params ReadOnlySpan<Node> entries) =>
        Kit.Row(Space.Large, entries).With(new ShrinkToFit(Space.Medium));
}
