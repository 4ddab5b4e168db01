/*
 * Builds the stickers page: the sticker deck in a box, then the whole collection, with a third
 * panel for replacing a sticker that starts hidden. The grids are left empty here, to be filled by
 * other code of the class. The page lies in the heroes screen's scroll list, while its hint is
 * handed out through hintPlace.
 */
namespace Velmora.Client;

sealed partial class UIScreenHeroesTabStickers
{
    /// <summary>
    /// A sticker of 250 leaves 76 of the cell free, or 38 on each side when centred.
    /// </summary>
    public const float CellSize = 326;
    public const float StickerSize = 250;

    const int ROW_SIZE = 4;

    readonly Node containerDeck = Kit.Grid(ROW_SIZE, CellSize, CellSize);
    readonly Node containerAll = Kit.Grid(ROW_SIZE, CellSize, CellSize);
    readonly UISticker stickerReplace = new(Sizes.PictureLarge);
    readonly UIText lbl_found_count = Kit.Label("", TextSize.Large);
    Node panel_info = null!;
    Node panel_use = null!;

    /// <summary>
    /// Not part of this Layout: the heroes screen places hintPlace next to the scroll list, so the
    /// hint does not scroll away with the stickers.
    /// </summary>
    readonly HintToast hint = new();

    /// <summary>Where <see cref="hint"/> stands, across the screen outside the list: at its foot, or over a sticker there.</summary>
    public Node hintPlace => field ??= new Node(hint).Fill();

    protected override Node Layout() =>
        Kit.Column(
            Space.Medium,
            Kit.Box(
                Kit.Label(Texts.ScrHeroes.StickerDeck, TextSize.Heading),
                Kit.Paragraph(Texts.ScrHeroes.StickerInfo, color: Palette.Muted),
                containerDeck
            ),
            panel_info = Kit.Column(
                UIScreenHeroes.Heading("chat", lbl_found_count, Texts.ScrHeroes.Collection),
                containerAll,
                Kit.Gap()
            ),
            panel_use = Kit.Column(
                    Space.Medium,
                    Message.Text(Texts.ScrHeroes.StickerReplace),
                    stickerReplace,
                    Kit.Button(Texts.ScrHeroes.StickerCancel, Tone.Danger, CancelReplace)
                )
                .Hidden()
        );
}
