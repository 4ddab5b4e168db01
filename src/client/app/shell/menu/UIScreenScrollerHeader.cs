namespace Velmora.Client;

/// <summary>The menu's top bar: the player's gold, gems, keys and colours, and the wait for the next key.</summary>
sealed partial class UIScreenScrollerHeader : Component
{
    const float BarSeconds = 0.8f;

    /// <summary>A video is no longer offered for a key that is about to come by itself.</summary>
    public const int LastOfferSeconds = 59;

    Routine? adsRecheck;

    /// <summary>Until the boot sets this, values are shown at once instead of counted up.</summary>
    public bool isInited { get; set; }

    static MetaInventory Inventory => MetaController.Instance.inventory;

    public void Init()
    {
        if (!isInited)
            UpdateLabels(null);
    }

    /// <summary>For keys spent on the client's own chest, of which no inventory change tells.</summary>
    public void ShowSpentKeys() => lbl_keys.Show(Inventory.Keys, animate: false);

    protected override void OnWake()
    {
        MetaInventory.InventoryChanged += UpdateLabels;
        AdsController.OnAdsAvailabilityChanged += handleAds;
    }

    // What changed while the menu was away went unheard by the video button.
    protected override void OnEnable() => handleAds();

    static void OnPlusGemsClick() => GoToShop((shop, jump) => shop.ScrollToGems(jump, 0));

    static void OnPlusGoldClick() => GoToShop((shop, jump) => shop.ScrollToGold(jump));

    static void OnWatchAdClick() => AdsController.Instance.ShowRewardedVideo(AdKind.ChestKey);

    static void GoToShop(Action<UIScreenShop, bool> scroll)
    {
        var shop = UIScreensContainer.Instance.scrShop;
        bool isArriving = UIController.Instance.Screen != shop;
        UIController.Instance.ChangeScreen(shop);
        scroll(shop, isArriving);
    }

    void UpdateLabels(Inventory? part)
    {
        if (part?.Scope.HasAny("Gold, Gems, Colors, Timers, ChestKeys") == false)
            return;
        lbl_Gold.Show(Inventory.Gold, isInited);
        lbl_Gems.Show(Inventory.Gems, isInited);
        lbl_keys.Show(Inventory.Keys, isInited);
        foreach (var (color, counter, bar) in colors)
        {
            counter.Show(Inventory.GetColors(color), isInited);
            if (Inventory.ColorsCapacity != 0)
                bar.SetFill((float)Inventory.GetColors(color) / Inventory.ColorsCapacity, isInited ? BarSeconds : 0);
        }
        UpdateKeyCountdown();
        handleAds();
    }

    void UpdateKeyCountdown()
    {
        bool isFull = Inventory.Keys >= Inventory.KeysCapacity;
        bool isBoosted = Inventory.CheckBooster(BoosterKind.KeysSpeedUpx2);
        lbl_timer_full.Node.Active = isFull;
        lbl_keys_timer.Node.Active = !isFull && !TutorialControllerMenu.IsTutorialStarted;
        img_BoosterKeysSpeedDouble.Node.Active = !isFull && isBoosted;
        FitKeysCountdown(lbl_keys_timer, isBoosted);
        if (isFull)
            return;
        lbl_keys_timer.SetTime(Inventory.TimerKeys);
        lbl_keys_timer.SetColor(isBoosted ? Tone.Green.Light : Palette.Text);
    }

    void handleAds()
    {
        if (!Node.IsActiveInTree)
            return;
        adsRecheck?.Stop();
        btn_ads_keys.Node.Active = AdsController.Instance.CanShowAds(AdKind.ChestKey);
        if (btn_ads_keys.Node.Active)
            adsRecheck = Run(Timer.Start((int)Inventory.TimerKeys - LastOfferSeconds, handleAds));
    }
}
