namespace Velmora.Client;

/// <summary>Opens a chest, deals its loot card by card, and collects the decision that a pending chest waits for.</summary>
sealed partial class UIScreenChestOpen : UIScreen
{
    // A finish that fails is tried again later each time, so that a failing server is not asked many times a second.
    readonly Backoff finishing = new();

    ChestContents contents = new(ChestKind.Silver, []);

    static MetaController Hub => MetaController.Instance;

    static bool WasTapped => Pointer.WentUp && UIPopup.Current is null;

    /// <summary>The server has yet to take the decision about the drop that is shown.</summary>
    bool IsStillPending =>
        Hub.inventory.vmInventory.PendingDrop is { IsAvailable: true } held
        && held.UniqueId == contents.Pending?.UniqueId;

    public void SetChestDrop(ChestDrop chestDrop, ChestKind kind) => SetPackDrop(new() { ChestDrop = chestDrop }, kind);

    /// <param name="kept">Where the loot is kept until the summary has shown it.</param>
    public void SetPackDrop(PackDrop packDrop, ChestKind kind, string? kept = null) =>
        contents = ChestContents.Of(packDrop, kind) with { KeptAs = kept };

    /// <param name="fortune">By default, the heroes that the shop promises now.</param>
    public void SetPendingPackDrop(PackPendingDrop pendingDrop, CardsDictionary? fortune) =>
        contents = ChestContents.Of(pendingDrop, fortune ?? Hub.inventory.vmInventory.ShopDeals.FortuneCards);

    public override void Init()
    {
        base.Init();
        StopRoutines();
        foreach (var part in (Node[])[lootPanel, lootPanelChoose, lootPanelReroll, lbl_tap, panel_loot_all])
            part.Active = false;
        btn_ok.Interactable = true;
        finishing.Succeed();
        Run(Open());
    }

    public override void Unload()
    {
        base.Unload();
        MetaInventory.InventoryChanged -= LeaveIfFinished;
        var screens = UIScreensContainer.Instance;
        if (UIController.Instance.PrevScreen != screens.scrMain)
            screens.scrShop.notificationPiggyBank.Show();
    }

    public void OnOkClick()
    {
        // After the server has failed the finish often enough, the player may leave: the decision stays pending, and the
        // drop is handed to this screen again once an inventory brings it.
        if (!Hub.LoadInventoryFromServer || !IsStillPending || finishing.MustTell)
        {
            UIController.Instance.Back();
            return;
        }
        btn_ok.Interactable = false;
        MetaInventory.InventoryChanged += LeaveIfFinished;
        Finish();
    }

    protected override void OnUpdate()
    {
        if (EscapeTakes(btn_ok))
            OnOkClick();
    }

    IEnumerator<Wait> Open()
    {
        yield return Wait.For(chest.BurstOpen(contents.Kind, contents.Items.Count));
        foreach (var (index, item) in contents.Items.Index())
        {
            chest.Deal(itemsLeft: contents.Items.Count - index - 1);
            yield return Wait.For(item is DropItem.Pair pair ? OfferChoice(pair) : Reveal(item));
        }
        if (contents.Decision is RerollCardsPlayerDecision decision)
            yield return Wait.For(OfferRerolls(decision));
        ShowAll();
    }

    IEnumerator<Wait> Reveal(DropItem item)
    {
        yield return Wait.For(lootPanel.Show(item));
        lbl_tap.Active = true;
        yield return Wait.Until(() => WasTapped);
        lbl_tap.Active = false;
        yield return Wait.For(lootPanel.Hide());
    }

    IEnumerator<Wait> OfferChoice(DropItem.Pair pair)
    {
        var picks = (ChooseCardsPlayerDecision)contents.Decision!;
        yield return Wait.For(lootPanelChoose.Show(pair.Left, pair.Right, Pick));
        yield return Wait.For(lootPanelChoose.Hide());

        // The log tells which side was taken: True for the left card.
        void Pick(DropItem.Cards picked)
        {
            Log.Warning($"OnPendingDropChoose {ReferenceEquals(picked, pair.Left)}");
            picks[pair.Key] = picked.HeroId;
        }
    }

    // However the popup comes to close, the player keeps the cards that are held then.
    IEnumerator<Wait> OfferRerolls(RerollCardsPlayerDecision decision)
    {
        yield return Wait.For(chest.MakeRoom());
        yield return Wait.Until(() => UIPopup.Current is null);
        popupReroll.Show(decision, DealReplacement);
        yield return Wait.Until(() => !popupReroll.IsOpened);
        lootPanelReroll.Node.Active = false;
    }

    IEnumerator<Wait> DealReplacement(CardPending card, Node slot)
    {
        const float SecondsOnShow = 0.45f;
        chest.Deal(itemsLeft: null);
        yield return Wait.For(lootPanelReroll.Show(DropItem.Cards.Pending(card)));
        yield return Wait.Seconds(SecondsOnShow);
        yield return Wait.For(lootPanelReroll.FlyTo(slot));
        lootPanelReroll.Node.Active = false;
        chest.Shut();
    }

    void ShowAll()
    {
        chest.Leave();
        panel_loot_all.Active = true;
        LayOutSummary(contents.Outcome());
        if (contents.KeptAs is { } kept)
            UnseenLoot.Seen(kept);
        TutorialControllerMenu.Instance?.PassSubstage();
    }

    void Finish()
    {
        if (IsStillPending)
            Hub.PendingDropFinish(contents.Pending!, onError: OnPendingDropFinishError);
    }

    void OnPendingDropFinishError()
    {
        Log.Warning(nameof(OnPendingDropFinishError));
        if (!IsInitialized)
            return;
        Run(Timer.Start(finishing.Fail(), Finish));
        btn_ok.Interactable = finishing.MustTell;
    }

    void LeaveIfFinished(Inventory part)
    {
        if (!IsStillPending)
            UIController.Instance.Back();
    }
}
