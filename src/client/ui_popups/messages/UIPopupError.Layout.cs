/*
 * Builds the error popup with its detail panel hidden; only ShowFailure reveals the panel, after
 * Open has hidden whatever an earlier failure left in it.
 */
namespace Velmora.Client;

sealed partial class UIPopupError
{
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppError.Title,
            OnClose,
            Message.Emblem("warning"),
            lbl_content = Message.Text(Texts.PppError.Info),
            panel_error = Kit.Inset(
                    lbl_error = Kit.Paragraph("", Sizes.PopupContent - 2 * Space.Medium, TextSize.Small, Palette.Muted)
                )
                .Hidden(),
            Kit.Button(Texts.PppError.Ok, Tone.Neutral, OnClose)
        );
}
