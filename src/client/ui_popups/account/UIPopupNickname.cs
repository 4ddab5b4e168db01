namespace Velmora.Client;

/// <summary>Asks for the player's name.</summary>
sealed partial class UIPopupNickname : UIPopup
{
    public void ShowFromBattleButton() => Show();
}
