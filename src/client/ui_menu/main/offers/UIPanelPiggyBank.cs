namespace Velmora.Client;

/// <summary>The piggy bank in the offer column: a bar while it fills, a countdown once it is full.</summary>
sealed class UIPanelPiggyBank() : UIPanelSpecialOffer("offerPiggyBank")
{
    readonly PiggyModel model = new(OfferTile.PictureSize);
    readonly UIProgressBar uIProgressBar = Kit.PercentBar(Tone.Yellow, OfferTile.Width - Space.Large);
    readonly UILabelTimer lbl_timer = OfferTile.Countdown();
    int? prevProgress;

    protected override bool promoAllowInitShow => false;

    /// <param name="bank">Changes nothing unless it was carried.</param>
    public void Init(ShopPiggyBank bank, bool isFirstTime)
    {
        if (!bank.HasValue)
            return;
        Node.Active = bank.Display;
        if (!bank.Display)
            return;
        int timeLeft = bank.ExpireSeconds - (int)(Clock.SteadyNow - Hub.lastPiggyBankUpdateReceived).TotalSeconds;
        model.Show(bank.IsAvailable);
        (lbl_timer.Node.Active, uIProgressBar.Node.Active) = (bank.IsAvailable, !bank.IsAvailable);
        lbl_timer.SetTime(timeLeft);
        ShowProgress(bank);
        HandleForcedPopupShow(bank.IsAvailable, timeLeft, uid: 0, isFirstTime);
    }

    protected override Node Layout() =>
        Tile(OfferTile.Plate(Tone.Blue).Holding(model.At(0, Space.Tiny)), uIProgressBar, lbl_timer);

    protected override void OnClick() => UIScreensContainer.Instance.scrShop.popupPiggyBank.Show();

    // A bar only moves while it is shown, so growth that came during a battle waits for the player. The first fill, and
    // a bank that has been emptied, are drawn at once.
    void ShowProgress(ShopPiggyBank bank)
    {
        if (bank.Progression == prevProgress)
            return;
        float seconds = prevProgress is not null && bank.Progression != 0 ? UIShopPiggyBank.FillTime : 0;
        uIProgressBar.SetFill((float)bank.Progression / bank.Goal, seconds);
        prevProgress = bank.Progression;
    }
}
