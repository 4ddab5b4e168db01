namespace Velmora.Client;

/// <summary>The shop.</summary>
sealed partial class UIScreenShop : UIScreenGrouped
{
    public UINotificationPiggyBank notificationPiggyBank { get; } = new();

    public void ScrollToGems(bool insta, int price) { }

    public void ScrollToGold(bool insta) { }
}
