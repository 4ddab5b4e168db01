/*
 * Builds the damaged-data popup at the loading screen's canvas order, with buttons that quit or
 * start afresh. The message label starts without words: OnWake loads the texts first, then formats
 * it with the file and folder.
 */
namespace Velmora.Client;

sealed partial class UIDamagedData
{
    LocalizedText lbl_message = null!;

    protected override Node Layout() =>
        new Canvas(LoadingScreenController.CanvasOrder).Holding(
            Kit.Backdrop(),
            Kit.Popup(
                Texts.Damaged.Title,
                null,
                Message.Emblem("warning", Tone.Red),
                lbl_message = Message.Text(),
                Kit.Row(
                    Space.Medium,
                    Kit.Button(Texts.Damaged.Quit, Tone.Danger, OnQuitClick).Named("btn_quit"),
                    Kit.Button(Texts.Damaged.Afresh, Tone.Confirm, OnStartAfreshClick).Named("btn_afresh")
                )
            )
        );
}
