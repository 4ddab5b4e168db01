namespace Velmora.Client;

sealed partial class UINoInternetPopup
{
    /// <summary>Room for the practice button's words on one line in every language.</summary>
    const float PracticeWidth = 1000;

    Node btn_retry = null!;
    Node btn_practice = null!;
    Node spinner = null!;
    Node dimmer = null!;
    Node frame = null!;
    Node shield = null!;
    LocalizedText lbl_title = null!;
    LocalizedText lbl_message = null!;

    protected override Node Layout()
    {
        var popup = Kit.Popup(
            lbl_title = Kit.Label(Texts.Connection.LostTitle, TextSize.Heading).UntilLoaded("No connection"),
            onClose: null,
            Kit.Icon("wifi", Sizes.Picture),
            lbl_message = Kit.Paragraph(Texts.Connection.Lost).UntilLoaded("The game server is not answering."),
            new Node(
                btn_retry = Kit.Button(
                    Tone.Main,
                    OnConnectionRetryClick,
                    ButtonSize.Medium,
                    Kit.Label(Texts.Connection.Retry, TextSize.Heading).UntilLoaded("Try again")
                ),
                spinner = Kit.Spinner()
            ).Sized(Sizes.PopupContent, 180),
            btn_practice = Kit.Button(
                    Tone.Neutral,
                    OnPracticeClick,
                    ButtonSize.Medium,
                    Kit.Label(Texts.Connection.Practice, TextSize.Heading).UntilLoaded("Practice against a bot")
                )
                .Named("btn_practice")
                .Hidden()
        );
        btn_practice.Width = PracticeWidth;
        (dimmer, frame) = (popup.Child("Dimmer")!, popup.Child("Frame")!);
        popup.Add(shield = new Node("AppearShield").Fill().Blocking().With(new AppearShield()));
        return popup;
    }
}
