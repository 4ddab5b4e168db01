namespace Velmora.Client;

/// <summary>The terms of service. No server asks for agreement to any, so it never opens by itself.</summary>
sealed class UIPopupTermsOfService : UIPopup
{
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppTerms.Title,
            OnClose,
            Message.Emblem("scroll"),
            Message.Text(Texts.PppTerms.Text),
            Kit.Button(Texts.PppTerms.Accept, Tone.Confirm, OnClose)
        );
}
