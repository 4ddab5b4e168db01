/*
 * Lays out the arena popup: its title, the gold for a win and a grid of chests, three across. The
 * cells are made once from Kinds, each kept as a ChestCell with its node and its card label. Show
 * then only switches the nodes and rewrites the labels.
 */
namespace Velmora.Client;

sealed partial class UIPopupArenaInfo
{
    static readonly Vector2 CellSize = new(390, 400);

    readonly LocalizedText lbl_title = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_gold = Kit.Label("", TextSize.Heading);
    /// <summary>
    /// An instance field, so the static Kinds and CellSize are set before Cell runs. As a static
    /// field it would depend on the initialisation order between the two halves of the class, which
    /// C# leaves open.
    /// </summary>
    readonly ChestCell[] chests = [.. Kinds.Select(Cell)];

    /// <summary>
    /// Eight kinds make rows of three, three and two, hence the centred last row.
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
            lbl_title,
            OnClose,
            Kit.Row(
                Space.Medium,
                Kit.Label(Texts.PppArenaInfo.Gold, TextSize.Large).Within(800),
                Kit.Amount("gold", lbl_gold)
            ),
            Kit.SectionTitle(Texts.PppArenaInfo.Chests),
            new Grid(3, CellSize, new(Space.Small)) { Fit = Fit.Both, CentersLastRow = true }.Holding([
                .. chests.Select(chest => chest.Node),
            ])
        );

    /// <summary>
    /// The picture and the name stay fixed. The name's text key contains the enum member's name, so
    /// renaming a ChestKind member changes the key.
    /// </summary>
    static ChestCell Cell(ChestKind kind)
    {
        var cards = Kit.Label();
        var well = Kit.Well(
            new ChestModel(270) { Kind = kind, IdleSpeed = 0.5f }.At(0, 8),
            Kit.Label($"{Texts.ChestTitle.AreaPrefix}:{kind}", TextSize.Small)
                .Within(CellSize.X - Space.Medium)
                .Pin(Anchor.Top, 0, -Space.Small),
            Kit.Amount("cards", cards).Pin(Anchor.Bottom, 0, Space.Small)
        );
        return new(kind, well.Sized(CellSize.X, CellSize.Y), cards);
    }

    /// <summary>One kind of chest in the grid, with the label that tells how many cards it holds.</summary>
    sealed record ChestCell(ChestKind Kind, Node Node, UIText Cards);
}
