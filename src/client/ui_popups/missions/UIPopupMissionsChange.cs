namespace Velmora.Client;

/// <summary>Offers to change a mission.</summary>
sealed partial class UIPopupMissionsChange : UIPopup
{
    public void Show(UIMissionSlot row) => Show();
}
