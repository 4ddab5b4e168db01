namespace Velmora.Client;

sealed partial class UINoInternetPopup
{
    Node btn_retry = null!;
    Node spinner = null!;

    protected override Node Layout() =>
        Kit.Popup(
            Texts.Connection.LostTitle,
            onClose: null,
            Kit.Icon("wifi", Sizes.Picture),
            Kit.Paragraph(Texts.Connection.Lost),
            new Node(
                btn_retry = Kit.Button(Texts.Connection.Retry, Tone.Main, OnConnectionRetryClick),
                spinner = Kit.Spinner()
            ).Sized(Sizes.PopupContent, 180)
        );
}
