namespace Velmora.Client;

/// <summary>Asks before switching to the account that the sign-in is already linked to. It always leads back to the settings.</summary>
sealed partial class UIPopupGCLoginConfirm : UIPopup
{
    public void Show(string oldNickname)
    {
        Show();
        lbl_prevNick.text = oldNickname;
    }

    // Only the player's own closing leads back: a popup or a screen that takes its place would lie under the settings.
    protected override void Dismiss()
    {
        OnClose();
        UIScreensContainer.Instance.popupSettings.Show();
    }

    void OnConfirm()
    {
        PlayerNetController.Instance.playerAuth.RelogWithGamecenter();
        Dismiss();
    }
}
