namespace Velmora.Client;

/// <summary>The shop.</summary>
sealed partial class UIScreenShop : UIScreenGrouped
{
    public static int SHOP_CHEST_2_MIN_ARENA => Meta.GetConfigValueInt("ui.shop.chest2.arena", 4);

    /// <summary>The colour of a price that the player cannot pay.</summary>
    public static Color clrNotEnoughCurrency => Tone.Red.Base;

    public UINotificationPiggyBank notificationPiggyBank { get; } = new();

    public void ScrollToGems(bool insta, int price) { }

    public void ScrollToGold(bool insta) { }
}
