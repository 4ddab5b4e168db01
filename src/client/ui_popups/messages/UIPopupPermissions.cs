namespace Velmora.Client;

/// <summary>Tells what the game has access to. A desktop has no permission to ask for, so it never opens by itself.</summary>
sealed class UIPopupPermissions : UIPopup
{
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppPermissions.Title,
            OnClose,
            Message.Emblem("shield", Tone.Blue),
            Message.Text(Texts.PppPermissions.Text),
            Kit.Button(Texts.PppPermissions.Request, Tone.Confirm, onClick: null)
        );
}
