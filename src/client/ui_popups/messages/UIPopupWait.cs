namespace Velmora.Client;

/// <summary>Keeps the player from the menu while the server is at work. Only whoever opened it closes it.</summary>
sealed partial class UIPopupWait : UIPopup
{
    protected override void OnUpdate() { }
}
