/*
 * Builds the question about reminders. The two buttons lead to the handlers that pass an answer
 * on, while the popup's own closing goes straight to OnClose and so leaves the question
 * unanswered.
 */
namespace Velmora.Client;

sealed partial class UIPopupNotificationsAsk
{
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppNotifications.Title,
            OnClose,
            Message.Emblem("icon_1"),
            Message.Text(Texts.PppNotifications.Question),
            Kit.Inset(
                Kit.Row(
                    Kit.Icon("icon_0"),
                    Kit.Paragraph(Texts.PppNotifications.Explanation, 980, color: Palette.Muted).Aligned(Anchor.Left)
                )
            ),
            Kit.Row(
                Space.Medium,
                Kit.Button(Texts.PppNotifications.No, Tone.Neutral, OnNoClick).Named("btn_no"),
                Kit.Button(Texts.PppNotifications.Yes, Tone.Confirm, OnYesClick).Named("btn_yes")
            )
        );
}
