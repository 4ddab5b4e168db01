namespace Velmora.Client;

sealed partial class UINoInternetPopup
{
    Node btn_retry = null!;
    Node btn_practice = null!;
    Node spinner = null!;
    Node dimmer = null!;
    Node frame = null!;

    protected override Node Layout()
    {
        var popup = Kit.Popup(
            Kit.Label(Texts.Connection.LostTitle, TextSize.Heading).UntilLoaded("No connection"),
            onClose: null,
            Kit.Icon("wifi", Sizes.Picture),
            Kit.Paragraph(Texts.Connection.Lost).UntilLoaded("The game server is not answering."),
            new Node(
                btn_retry = Kit.Button(
                    Tone.Main,
                    OnConnectionRetryClick,
                    ButtonSize.Medium,
                    Kit.Label(Texts.Connection.Retry, TextSize.Heading).UntilLoaded("Try again")
                ),
                spinner = Kit.Spinner()
            ).Sized(Sizes.PopupContent, 180),
            btn_practice = Kit.Button(Texts.Connection.Practice, Tone.Neutral, OnPracticeClick)
                .Named("btn_practice")
                .Hidden()
        );
        (dimmer, frame) = (popup.Child("Dimmer")!, popup.Child("Frame")!);
        return popup;
    }
}
