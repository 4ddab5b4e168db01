namespace Velmora.Client;

/// <summary>Offers missing resources for gems.</summary>
sealed partial class UIPopupBuyResources : UIPopup
{
    public void ShowForHeroUpgrade(HeroCard card) => Show();

    public void ShowForMineUpgrade(ResourceMine mine) => Show();
}
