/*
 * Builds a popup whose only button quits, one canvas order above the loading screen (101 over
 * 100). OnWake formats the message with the folder after loading the texts.
 */
namespace Velmora.Client;

sealed partial class UIOwnServerDown
{
    LocalizedText lbl_message = null!;

    protected override Node Layout() =>
        new Canvas(LoadingScreenController.CanvasOrder + 1).Holding(
            Kit.Backdrop(),
            Kit.Popup(
                Texts.OwnServer.Title,
                null,
                Message.Emblem("warning", Tone.Red),
                lbl_message = Message.Text(),
                Kit.Button(Texts.OwnServer.Quit, Tone.Danger, OnQuitClick).Named("btn_quit")
            )
        );
}
