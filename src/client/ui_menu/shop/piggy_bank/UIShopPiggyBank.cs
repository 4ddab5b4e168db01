using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>The piggy bank and what it holds, with its fill or, once full, its countdown and price.</summary>
/// <param name="purchase">Given by the purchase popup. Without it, this is the shop's panel, which opens that popup.</param>
sealed partial class UIShopPiggyBank(PurchaseButton? purchase = null) : Component
{
    /// <summary>The seconds in which a bar grows.</summary>
    public const float FillTime = 0.5f;

    public static ShopPiggyBank Bank => MetaController.Instance.inventory.vmInventory.PiggyBank;

    /// <param name="updateNotifications">Also sets the shop's badge, and lets the bar grow rather than jump.</param>
    public void Init(bool updateNotifications)
    {
        if (Bank is not { HasValue: true } bank)
            return;
        float fill = (float)bank.Progression / bank.Goal;
        uIProgressBar.SetFill(fill, updateNotifications && fill > uIProgressBar.CurrentFill ? FillTime : 0);
        contents.Init(bank.Info.Contents);
        model.Show(bank.IsAvailable);
        (lbl_title.text, lbl_info.text) = (bank.Info.Title, bank.Info.Description.Replace("{g}", ""));
        lbl_level.Format(Texts.ScrShop.BankLevel, bank.Level);
        (panel_ready.Active, panel_inprogress.Active) = (bank.IsAvailable, !bank.IsAvailable);
        lbl_timer.SetTime(bank.ExpireSeconds, since: MetaController.Instance.lastPiggyBankUpdateReceived);
        btn_price.Caption.ShowNumber(bank.Info.PriceGems);
        if (updateNotifications)
            UINotificationsManager.Instance.SetNotification(
                Screens.Shop,
                "PiggyBank",
                bank.IsAvailable && MetaController.Instance.inventory.Gems >= bank.Info.PriceGems
            );
    }

    static void OnClick() => UIScreensContainer.Instance.scrShop.popupPiggyBank.Show();
}
