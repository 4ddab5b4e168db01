namespace Velmora.Client;

/// <summary>Asks before switching to a linked account.</summary>
sealed partial class UIPopupGCLoginConfirm : UIPopup
{
    public void Show(string nickname) => Show();
}
