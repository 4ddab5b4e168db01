namespace Velmora.Client;

sealed partial class UIDropInfoPanel
{
    readonly Entry panelGold = Resource("gold");
    readonly Entry panelGems = Resource("gem");
    readonly Entry panelTotal = Resource("cards");
    readonly Entry panelRare = Guarantee(Tone.Yellow, Texts.Rarity.Rare);
    readonly Entry panelLegendary = Guarantee(Tone.Violet, Texts.Rarity.Legendary);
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

    static Entry Resource(string icon)
    {
        var amount = Kit.Label("", TextSize.Large);
        return new(Kit.Amount(icon, amount), amount);
    }

    static Entry Guarantee(Tone rarity, string name)
    {
        var amount = Kit.Label("", TextSize.Large);
        return new(
            Kit.Row(Space.Tiny * 1.5f, Kit.RarityCard(rarity), amount, Kit.Label(name, color: rarity.Light)),
            amount
        );
    }
}
