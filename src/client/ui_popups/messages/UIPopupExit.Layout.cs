/*
 * Lays out the question with its two answers: quitting runs OnConfirm, while staying shares
 * OnClose with the popup frame, so both end the same way.
 */
namespace Velmora.Client;

sealed partial class UIPopupExit
{
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppExit.Title,
            OnClose,
            Message.Emblem("tab-battle", Tone.Violet),
            Message.Text(Texts.PppExit.Question),
            Kit.Row(
                Space.Medium,
                Kit.Button(Texts.PppExit.Quit, Tone.Danger, OnConfirm),
                Kit.Button(Texts.PppExit.Stay, Tone.Confirm, OnClose)
            )
        );
}
