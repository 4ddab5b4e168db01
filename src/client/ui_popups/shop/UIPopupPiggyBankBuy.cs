namespace Velmora.Client;

/// <summary>Shows the piggy bank, and sells it for gems once it is full.</summary>
sealed class UIPopupPiggyBankBuy : UIPopup
{
    PurchaseButton btn_buy = null!;
    UIShopPiggyBank uiPiggyBank = null!;

    static ShopPiggyBank Bank => UIShopPiggyBank.Bank;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        btn_buy.Release();
        ShowBank();
        AnalyticsController.LogEvent("Piggy_Bank_popup_show", ("level", Bank.Level));
    }

    protected override Node Layout() =>
        Kit.Popup(
                Texts.ScrShop.Bank,
                OnClose,
                uiPiggyBank = new(btn_buy = new(Currency.Gems, OnBuy) { JumpsToShop = true })
            )
            .With(new InventoryWatcher("PiggyBank", ShowBank));

    // Also while it is open: a full bank that expires must not stay on sale.
    void ShowBank()
    {
        uiPiggyBank.Init(updateNotifications: false);
        btn_buy.SetPrice(Bank.Info!.PriceGems);
    }

    void OnBuy()
    {
        // By the time of the answer, the next bank has taken this one's place.
        var (level, price) = (Bank.Level, btn_buy.Price);
        MetaController.Instance.BuyPiggyBank(
            () => AnalyticsController.LogEvent("Piggy_Bank_claim", ("level", level), ("price", price)),
            btn_buy.Release
        );
    }
}
