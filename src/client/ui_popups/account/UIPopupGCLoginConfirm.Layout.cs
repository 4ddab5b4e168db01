/*
 * Lays out the popup that asks the player to confirm a login, with a nickname in an inset and a
 * warning in red.
 */
namespace Velmora.Client;

sealed partial class UIPopupGCLoginConfirm
{
    readonly UIText lbl_prevNick = Kit.Label("", TextSize.Title, Tone.Yellow.Light);

    /// <summary>
    /// Stay and the popup's own dismissal share Dismiss, so btn_ok is the one button here that runs
    /// OnConfirm.
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppSettings.GcConfirmTitleGoogle,
            Dismiss,
            Message.Emblem("sign-in", Tone.Blue),
            Message.Text(Texts.PppSettings.GcConfirmInfo),
            Kit.Inset(lbl_prevNick.Within(Sizes.PopupContent - 2 * Space.Medium)),
            Kit.Paragraph(Texts.PppSettings.GcConfirmWarning, color: Tone.Red.Light),
            Kit.Row(
                Space.Medium,
                Kit.Button(Texts.PppExit.Stay, Tone.Neutral, Dismiss),
                Kit.Button(Texts.PppSettings.GcConfirmOk, Tone.Confirm, OnConfirm).Named("btn_ok")
            )
        );
}
