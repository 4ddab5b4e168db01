namespace Velmora.Client;

/// <summary>Offers a challenge's entry for gems.</summary>
sealed partial class UIPopupChallengeBuy : UIPopup
{
    public void Show(BattleChallenge challenge) => Show();
}
