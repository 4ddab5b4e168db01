namespace Velmora.Client;

/// <summary>Offers the reward for a first real login. No server grants it, so nothing opens this and its buttons do nothing.</summary>
sealed class UIPopupQEV : UIPopup
{
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppQEV.Title,
            OnClose,
            Message.Emblem("gift"),
            Message.Text(Texts.PppQEV.Text),
            Kit.Row(
                Space.Medium,
                Kit.Button(Texts.PppQEV.NotNow, Tone.Neutral, onClick: null),
                Kit.Button(Texts.PppQEV.Login, Tone.Confirm, onClick: null)
            )
        );
}
