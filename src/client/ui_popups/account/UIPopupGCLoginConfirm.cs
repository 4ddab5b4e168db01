namespace Velmora.Client;

/// <summary>Asks before switching to the account that the sign-in is already linked to. It always leads back to the settings.</summary>
sealed partial class UIPopupGCLoginConfirm : UIPopup
{
    public void Show(string oldNickname)
    {
        Show();
        lbl_prevNick.text = oldNickname;
    }

    public override void OnClose()
    {
        base.OnClose();
        UIScreensContainer.Instance.popupSettings.Show();
    }

    void OnConfirm()
    {
        PlayerNetController.Instance.playerAuth.RelogWithGamecenter();
        OnClose();
    }
}
