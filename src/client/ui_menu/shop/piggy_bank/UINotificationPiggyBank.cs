namespace Velmora.Client;

/// <summary>The toast that shows the piggy bank filling, and leads to it.</summary>
sealed partial class UINotificationPiggyBank : Component
{
    int? prevProgress;

    static ShopPiggyBank Bank => UIShopPiggyBank.Bank;

    /// <summary>Notes the progress from which the bar will grow.</summary>
    public void Prepare(int prevProgress) => this.prevProgress = prevProgress;

    /// <summary>Does nothing unless the bank has grown since the last showing.</summary>
    public void Show()
    {
        if (
            prevProgress is not { } before
            || Bank is not { HasValue: true, Display: true }
            || Bank.Progression < before
        )
            return;
        // A growth is told once: a later chest that leaves the bank as it was must not tell it again.
        prevProgress = null;
        Node.Active = true;
        model.Show(Bank.IsAvailable);
        lbl_title.SetKey(Bank.IsAvailable ? Texts.ScrShop.BankFull : Texts.ScrShop.BankGrows);
        (lbl_timer.Node.Active, uIProgressBar.Node.Active) = (Bank.IsAvailable, !Bank.IsAvailable);
        lbl_timer.SetTime(Bank.ExpireSeconds, since: MetaController.Instance.lastPiggyBankUpdateReceived);
        uIProgressBar.SetFill((float)before / Bank.Goal);
        anim.Restart();
    }

    public void Hide() => Node.Active = false;

    public void TestShow()
    {
        Prepare(0);
        Show();
    }

    protected override void OnEnable() => UIPopup.onPopupStateChanged += GiveWay;

    protected override void OnDisable() => UIPopup.onPopupStateChanged -= GiveWay;

    void GiveWay(UIPopup popup)
    {
        if (popup.IsOpened)
            Hide();
    }

    void OnStartProgressFillup() =>
        uIProgressBar.SetFill((float)Bank.Progression / Bank.Goal, UIShopPiggyBank.FillTime);

    static void OnNotificationClick() => UIScreensContainer.Instance.scrShop.GoToPiggyBank();
}
