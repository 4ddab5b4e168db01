/*
 * Builds the disk-full popup with a title and description left empty, for Show to fill in right
 * after the base opens it.
 */
namespace Velmora.Client;

sealed partial class UIPopupDiskFull
{
    protected override Node Layout() =>
        Kit.Popup(
            lbl_title = Kit.Label(size: TextSize.Heading),
            OnClose,
            Message.Emblem("warning", Tone.Red),
            lbl_description = Message.Text()
        );
}
