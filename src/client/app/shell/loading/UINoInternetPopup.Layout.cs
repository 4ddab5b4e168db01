namespace Velmora.Client;

sealed partial class UINoInternetPopup
{
    /// <summary>Room for the practice button's words on one line in every language.</summary>
    const float PracticeWidth = 1000;

    LocalizedText lbl_title = null!;
    LocalizedText lbl_message = null!;
    Node ico_wifi = null!;
    Node ico_lock = null!;
    Node btn_retry = null!;
    Node btn_practice = null!;
    Node spinner = null!;
    Node dimmer = null!;
    Node frame = null!;
    Node shield = null!;

    /// <summary>Where the notice gives way to a popup, the word that the server is busy stays on a banner above it.</summary>
    Node busyBanner = null!;
    LocalizedText lbl_busy = null!;

    protected override Node Layout()
    {
        var popup = Kit.Popup(
            lbl_title = Kit.Label(Texts.Connection.LostTitle, TextSize.Heading).UntilLoaded("No connection"),
            onClose: null,
            new Node(
                ico_wifi = Kit.Icon("wifi", Sizes.Picture),
                ico_lock = Kit.Icon("lock", Sizes.Picture).Hidden()
            ).Sized(Sizes.Picture, Sizes.Picture),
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
        popup.Add(busyBanner = BusyBanner().Pin(Anchor.Top, 0, -UIScreenScroller.HeaderHeight - Space.Small).Hidden());
        return popup;
    }

    /// <summary>As the banner of a weak connection, and where it would be: it takes no press from the popup beneath.</summary>
    Node BusyBanner()
    {
        var banner = Kit.Row(Kit.Icon("clock"), lbl_busy = Kit.Label(""));
        banner.Padding = new(Space.Medium, Space.Small);
        return banner.Named("panel_busy").With(new Picture(Kit.Skin("panel", Tone.Steel)));
    }
}
