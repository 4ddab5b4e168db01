/*
 * Builds a chest tile of fixed size, with the parts for a ready and for a locked chest created
 * together. Init only switches them: state_ready and lbl_open for a chest to claim, state_notready
 * for a locked one, and panelHint when the keys beckon. A press on the tile goes to OnClick.
 */
namespace Velmora.Client;

sealed partial class UIChestSlot
{
    /// <summary>Four fit across a screen, a small gap apart.</summary>
    public const float Width = (Sizes.Content - 3 * Space.Small) / 4;
    public const float Height = 400;

    /// <summary>
    /// It names no target and so plays on the node that holds its player, which lets all slots
    /// share one clip.
    /// </summary>
    static readonly Clip Beckon = Clip.Named("Beckon").MoveTo(0, 16, 0.8f, Ease.ThereAndBack).Loop();

    readonly ChestModel model = new(290);
    readonly LocalizedText lbl_name = Kit.Label("", TextSize.Small);
    readonly UIText lbl_progress = Kit.Label();
    Picture img_background = null!;
    Node state_ready = null!;
    Node state_notready = null!;
    Node lbl_open = null!;
    Node panelHint = null!;

    /// <summary>
    /// lbl_open and state_notready are pinned to the same spot at the bottom, so they must not be
    /// active together. Init sets them to opposite values.
    /// </summary>
    protected override Node Layout() =>
        Kit.Pressable(
            img_background = Kit.Panel(
                    state_ready = new Node(Kit.Rays(Width), Kit.Glow(Width)).Hidden(),
                    model.At(0, 10),
                    lbl_name.Within(Width - Space.Large).Pin(Anchor.Top, 0, -Space.Small),
                    lbl_open = Kit.Label(Texts.ScrMain.ChestOpen, TextSize.Large)
                        .Within(Width - Space.Medium)
                        .Pin(Anchor.Bottom, 0, 18)
                        .Hidden(),
                    state_notready = Kit.Amount("lock", lbl_progress).Pin(Anchor.Bottom, 0, 18),
                    panelHint = Kit.Disc(Tone.Confirm, Sizes.Icon, Kit.Icon("key", Sizes.IconSmall))
                        .Pin(Anchor.TopRight, Space.Tiny, Space.Small)
                        .With(ClipPlayer.Auto(Beckon))
                        .Hidden()
                )
                .Sized(Width, Height),
            OnClick
        );
}
