/*
 * Builds the panel's node tree and holds the nodes that Init, SetExpanded and SetMuted fill and
 * toggle. Layout assigns the full list and the buttons, so those methods need it to have run. A
 * button that fills the screen lies behind the sheet and closes the panel, while the sheet blocks
 * presses on itself from reaching it.
 */
namespace Velmora.Client;

sealed partial class UIStickersPanelIngame
{
    const string ExpandClip = "stickers_ingame_panel_big";
    /// <summary>
    /// Four cells with a gap after each, less the last gap: 4 * (cell + gap) - gap.
    /// </summary>
    const float Width = ROW_SIZE * (UIStickerIngame.Width + Space.Small) - Space.Small;

    /// <summary>Three rows of stickers, with the list's margins.</summary>
    const float ListHeight = 3 * (UIStickerIngame.Height + Space.Small) + Space.Small;

    readonly Node containerDeck = StickerGrid();
    readonly Node containerAll = StickerGrid();
    readonly Node containerPhrases = Kit.Row();
    readonly SwipeDetector swipeDetector = new() { swipeLen = 0.08f };
    readonly ClipPlayer anim = ClipPlayer.Auto(Rise("stickers_ingame_panel_small"), Rise(ExpandClip));

    Node panel_all = null!;
    Node btn_expand = null!;
    Node btn_mute = null!;
    Node btn_unmute = null!;

    protected override Node Layout()
    {
        btn_expand = Kit.IconButton("arrow-up", Tone.Neutral, () => SetExpanded(true));
        btn_mute = Kit.IconButton("chat", Tone.Confirm, () => SetMuted(true));
        btn_unmute = Kit.IconButton("chat-muted", Tone.Steel, () => SetMuted(false));
        Node head = new(
            btn_mute.Pin(Anchor.Left),
            btn_unmute.Pin(Anchor.Left),
            Kit.Label(Texts.ScrIngame.Stickers, TextSize.Heading).Within(700),
            Kit.Row(btn_expand, Kit.CloseButton(Close)).Pin(Anchor.Right)
        );
        panel_all = new Node(Kit.List(containerAll), Kit.Divider(Width).Pin(Anchor.Top)).Sized(Width, ListHeight);
        var sheet = Kit.Box(head.Sized(Width, Sizes.Control + Space.Tiny), containerPhrases, containerDeck, panel_all);
        return new Node(new Button(Close).Fill(), sheet.Blocking().Pin(Anchor.Bottom, 0, Space.Small).With(anim))
            .Fill()
            .With(swipeDetector);
    }

    static Node StickerGrid() => Kit.Grid(ROW_SIZE, UIStickerIngame.Width, UIStickerIngame.Height);

    /// <summary>
    /// Both clips travel from an offset of -ListHeight to the resting place, in 0.22 seconds.
    /// </summary>
    static Clip Rise(string name) => Clip.Named(name).Move(new(0, -ListHeight), default, 0.22f);
}
