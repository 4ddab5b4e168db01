namespace Velmora.Client;

/// <summary>The gold mine: what it holds, a button to collect that, and a video that adds to it.</summary>
sealed partial class UIBuildingMine : Component
{
    bool isClaiming;

    static Inventory Owned => MetaController.Instance.inventory.vmInventory;

    /// <summary>Whether the player has the gold and the colours for the next level, whatever the base's level.</summary>
    public static bool CanUpgrade() =>
        Owned.GoldMine is { IsMaximumLevel: false, Next.LevelUp: { } cost }
        && Owned.Gold >= cost.Gold
        && ResourceColors.AllColors.All(color => Owned.Colors[color] >= cost.Colors[color]);

    /// <summary>Whether the next level can be had now: paid for, and allowed by the base's level.</summary>
    static bool CanUpgradeNow() =>
        CanUpgrade()
        && Owned.GoldMine?.Next is { } next
        && MetaController.Instance.inventory.BaseLevel >= next.BaseMinLevel;

    /// <summary>Also lets the collect button go, after a claim has been answered.</summary>
    public void Init()
    {
        isClaiming = false;
        Refresh();
    }

    // Whatever the inventory says meanwhile, a claim on its way keeps the collect button down.
    void Refresh()
    {
        // The mark tells what the player can do at once, so a base that holds the mine back keeps it dark.
        bool isReady = CanUpgradeNow();
        lvlUpReady.Active = isReady;
        // Hidden under a popup, the mark would otherwise come back as it was before the popup.
        lvlUpReadyAutohide.SetNormalState(isReady);
        if (Owned.GoldMine is not { Gold: { } gold, Current: { } row } mine)
            return;
        lbl_level.text = $"{mine.Level}";
        lbl_mine_ads.Format(Texts.ScrBase.MineAdsPlus, row.PerAd);
        barProgress.formatStr = mine.IsFull ? $"{gold}" : Kit.OutOf;
        barProgress.Show(gold, row.Capacity);
        fullLight.Active = mine.IsFull;
        anim.Play(mine.IsFull ? FullClip : MiningClip);
        btn_claim.Interactable = gold > 0 && !isClaiming;
        UINotificationsManager.Instance.SetNotification(UINotificationsManager.Screens.Base, "GoldMine", mine.IsFull);
        HandleAds();
    }

    protected override void OnEnable() => AdsController.OnAdsAvailabilityChanged += HandleAds;

    protected override void OnDisable() => AdsController.OnAdsAvailabilityChanged -= HandleAds;

    static void OnMineClick() => UIScreensContainer.Instance.popupMine.Show();

    static void OnWatchAdClick() => AdsController.Instance.ShowRewardedVideo(AdKind.GoldMineFillUp);

    void HandleAds() => btn_ads.Node.Active = AdsController.Instance.CanShowAds(AdKind.GoldMineFillUp);

    void OnClaimClick()
    {
        (isClaiming, btn_claim.Interactable) = (true, false);
        MetaController.Instance.GoldMineClaim(OnClaimed, onError: Init);
    }

    void OnClaimed()
    {
        Init();
        SfxController.PlaySound(SfxController.mineClaimClip);
        coins.Play();
    }
}
