namespace Velmora.Client;

/// <summary>
/// Opens a battle chest's locks. A key acts at once on the client's own chest; the locks so opened go to the server
/// together when the chest is open, the keys run out, the inventory changes or the popup closes.
/// </summary>
sealed partial class UIPopupChest : UIPopup
{
    const float SecondsBeforeClaim = 0.8f;

    ChestSlot slot;
    UIChestSlot uiChestSlot = null!;
    Visit visit = new();
    int lastKeysShown;
    Routine? adsRecheck;

    /// <summary>Switched off, each key is a request of its own, and its lock opens only with the answer.</summary>
    public static bool CHEST_USE_BULK_UNLOCK { get; set; } = true;

    /// <summary>The chest that is shown, or was shown last.</summary>
    public ResourceChest? chest { get; private set; }

    /// <summary>The lock that a hint points at.</summary>
    public Node? NextLock => locks.FirstLocked?.Node;

    static MetaController Hub => MetaController.Instance;

    static MetaInventory Inventory => Hub.inventory;

    static TutorialControllerHints? Hint =>
        TutorialControllerHints.IsTutorialShowing ? TutorialControllerHints.Instance : null;

    bool IsUnlocked => chest!.State == ChestState.CanClaim;

    int GemsCost => Meta.Shop.Lock.Cost(chest!.Unlock.Locks.Locked);

    public void Show(ResourceChest chest, ChestSlot slot, UIChestSlot uiChestSlot)
    {
        Show();
        (this.chest, this.slot, this.uiChestSlot, visit) = (chest, slot, uiChestSlot, new());
        lbl_title.text = chest.Title;
        preview.Init(chest.Kind, chest.Drop, chest.Level);
        locks.Init(chest);
        hintNoKeys.Node.Active = false;
        Refresh();
        Flush(FlushCause.InventoryChanged);
    }

    public override void OnClose()
    {
        if (Hint is not null)
            return;
        bool wasOpened = IsOpened;
        base.OnClose();
        if (wasOpened)
            Flush(FlushCause.Closing);
    }

    public void OnClaimClick()
    {
        if (visit.IsClaiming)
            return;
        visit.IsClaiming = true;
        Refresh();
        Hub.ClaimChest(slot, chest!, During(() => visit.IsClaiming = false));
        TutorialControllerHints.MarkAnyChestOpened();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MetaInventory.InventoryChanged += OnInventoryChanged;
        AdsController.OnAdsAvailabilityChanged += HandleAds;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MetaInventory.InventoryChanged -= OnInventoryChanged;
        AdsController.OnAdsAvailabilityChanged -= HandleAds;
    }

    static void OnWatchAdClick() => AdsController.Instance.ShowRewardedVideo(AdKind.ChestKey);

    void OnKeyholeClick(int number)
    {
        if (Inventory.Keys <= 0)
        {
            hintNoKeys.Node.Active = true;
            hintNoKeys.Restart();
        }
        else if (!visit.IsOpeningForGems)
        {
            if (CHEST_USE_BULK_UNLOCK)
                OpenAtOnce(number);
            else
                OpenOnServer(number);
        }
    }

    void OpenAtOnce(int number)
    {
        if (!Hub.SimulateOpenChestLock(chest!, number))
            return;
        visit.Unsent.Add(number);
        locks.ShowOpened(chest!, tapped: number);
        Refresh();
        if (IsUnlocked || Inventory.Keys == 0)
            Flush(FlushCause.LastKey);
        else
            Hint?.PassSubstage();
    }

    void OpenOnServer(int number)
    {
        if (visit.AwaitedLock is not null)
            return;
        visit.AwaitedLock = number;
        var onOpened = During(OnLockOpened);
        Hub.OpenChestLock(slot, chest!, number, _ => onOpened(), During(() => visit.AwaitedLock = null));
    }

    void OnLockOpened()
    {
        TakeServersChest();
        visit.AwaitedLock = null;
        Hint?.PassSubstage();
    }

    void OnOpenGemsClick()
    {
        if (Inventory.Gems < GemsCost)
        {
            var shop = UIScreensContainer.Instance.scrShop;
            UIController.Instance.ChangeScreen(shop);
            shop.ScrollToGems(true, GemsCost);
            return;
        }
        visit.IsOpeningForGems = true;
        Refresh();
        if (visit.Unsent.Count > 0)
            Flush(FlushCause.ForGems);
        else
            OpenForGems();
    }

    void OnInventoryChanged(Inventory part)
    {
        if (!part.Scope.HasAny("ChestKeys, Timers, Gems"))
            return;
        if (Inventory.Keys > lastKeysShown)
            LootEffects.Burst(psKeyAdded, LootEffects.Sparks(Tone.Yellow, reach: 140, count: 12));
        if (visit.Unsent.Count == 0)
            TakeServersChest();
        Refresh();
        Flush(FlushCause.InventoryChanged);
    }

    void Flush(FlushCause cause)
    {
        if (visit.Unsent.Count == 0)
        {
            Hint?.CancelTutorial();
            return;
        }
        Log.Info($"flushKeyholes({(int)cause}) {visit.IsFlushing} count={visit.Unsent.Count}");
        if (!visit.IsFlushing)
        {
            visit.IsFlushing = true;
            Refresh();
            var onFlushed = During(OnFlushed);
            // With the popup gone nothing sends the locks again, so only a reload can shut them.
            Hub.OpenChestLockBulk(slot, visit.Unsent, _ => onFlushed(), During(OnFlushFailed, Hub.LoadInventory));
        }
    }

    // Locks tapped while the request was under way close again, as the server has them.
    void OnFlushed()
    {
        visit.IsFlushing = false;
        visit.Unsent.Clear();
        TakeServersChest();
        if (visit.IsOpeningForGems)
            OpenForGems();
        Hint?.PassSubstage();
    }

    void OnFlushFailed()
    {
        visit.IsFlushing = visit.IsOpeningForGems = false;
        Hint?.CancelTutorial();
    }

    void OpenForGems()
    {
        var onOpened = During(OnGemsOpened);
        Hub.OpenChestGems(slot, _ => onOpened(), During(() => visit.IsOpeningForGems = false));
        TutorialControllerHints.MarkAnyChestOpened();
    }

    void OnGemsOpened()
    {
        visit.IsOpeningForGems = false;
        TakeServersChest();
        if (IsUnlocked)
            Run(Timer.Start(SecondsBeforeClaim, OnClaimClick));
    }

    // The inventory's chest rather than the reply's copy, so that the slot sees what further keys do to it.
    void TakeServersChest()
    {
        if (Inventory.Chests.GetValueOrDefault(slot) is { } held && held.Uniq == chest!.Uniq)
            locks.ShowOpened(chest = held, tapped: visit.AwaitedLock);
    }

    /// <summary>Wraps what follows a request, so that it happens only if the popup has stayed open since.</summary>
    Action During(Action outcome, Action? otherwise = null)
    {
        var own = visit;
        return () =>
        {
            if (own != visit || !IsOpened)
            {
                otherwise?.Invoke();
                return;
            }
            outcome();
            Refresh();
        };
    }

    void Refresh()
    {
        ShowKeys();
        panel_locked.Active = !IsUnlocked;
        btn_claim.Node.Active = IsUnlocked;
        btn_claim.Interactable = !visit.IsFlushing && !visit.IsClaiming;
        btn_opennow.Interactable = !visit.IsOpeningForGems;
        lbl_status.SetKey(IsUnlocked ? Texts.PppChest.Unlocked : Texts.PppChest.TapLocks);
        btn_opennow.ShowPrice(GemsCost, Inventory.Gems >= GemsCost, Tone.Confirm, lbl_openGemsCost);
        uiChestSlot.UpdateProgress();
        HandleAds();
    }

    void ShowKeys()
    {
        bool isFull = Inventory.Keys >= Inventory.KeysCapacity;
        lastKeysShown = Inventory.Keys;
        lbl_keys.ShowPrice(Inventory.Keys, canPay: Inventory.Keys > 0);
        lbl_keysTimerFull.Active = isFull;
        panel_keysTimer.Active = !isFull;
        img_keysBoosterDoubleSpeed.Active = Inventory.CheckBooster(BoosterKind.KeysSpeedUpx2);
        lbl_keysTimer.SetTime(Inventory.TimerKeys);
        UIScreensContainer.Instance.scrScroller.header.ShowSpentKeys();
    }

    void HandleAds()
    {
        adsRecheck?.Stop();
        btn_ads.Active = !visit.IsOpeningForGems && AdsController.Instance.CanShowAds(AdKind.ChestKey);
        if (btn_ads.IsActiveInTree)
            adsRecheck = Run(
                Timer.Start((int)Inventory.TimerKeys - UIScreenScrollerHeader.LastOfferSeconds, HandleAds)
            );
    }

    /// <summary>What sends the locks, as the log numbers it.</summary>
    enum FlushCause
    {
        Closing = 1,
        InventoryChanged,
        LastKey,
        ForGems,
    }

    /// <summary>What the popup knows from one opening to its closing. A request under way keeps its own.</summary>
    sealed class Visit
    {
        /// <summary>The locks that were tapped, in order, and that the server has not confirmed.</summary>
        public List<int> Unsent { get; } = [];

        /// <summary>The lock that was sent alone and is not answered yet.</summary>
        public int? AwaitedLock { get; set; }
        public bool IsFlushing { get; set; }
        public bool IsOpeningForGems { get; set; }
        public bool IsClaiming { get; set; }
    }
}
