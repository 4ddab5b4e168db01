/*
 * Connects the home screen to the inventory and the account. Init subscribes to both events and
 * then calls the same handlers once itself, since the events only tell of later changes; Unload
 * unsubscribes. An inventory change normally refreshes the panels, but one that carries a pending
 * drop starts HandOverPendingDrop instead, which opens the chest screen once the menu is at rest.
 * The battle button and the maintenance countdown are alternatives, switched by
 * SetPremaintenanceState and SetOnlineState.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>The home screen: the player's standing, the arena, the battle button and the chests won in battle.</summary>
sealed partial class UIScreenMain : UIScreenGrouped
{
    /// <summary>
    /// Kept so that a second change with the same drop does not start another hand-over while one
    /// is still waiting.
    /// </summary>
    Routine? handOver;

    static UIScreensContainer UI => UIScreensContainer.Instance;
    static MetaInventory Inventory => MetaController.Instance.inventory;
    static PlayerNetController Account => PlayerNetController.Instance;

    public override void Init()
    {
        base.Init();
        ico_rc.Active = Account.IsRCServer();
        panel_boosterColor.Active = false;
        SfxController.Instance.ChangeMusicTrack(SfxController.MusicClipMenu, interrupt: false);
        // Makes a repeated Init harmless: removing a handler that is not attached does nothing,
        // while adding it twice would run it twice.
        StopListening();
        MetaInventory.InventoryChanged += OnInventoryChanged;
        PlayerNetController.OnPlayerInfoChanged += ShowAccount;
        UINotificationsManager.Instance.ResetNotifications(Screens.Main);
        OnInventoryChanged(Inventory.vmInventory);
        ShowAccount();
        // Without any server information the comparison is false, and the battle button is shown.
        if (Account.serverInformation?.Status == ServerStatus.PreMaintenance)
            SetPremaintenanceState();
        else
            SetOnlineState();
    }

    public override void Unload()
    {
        StopListening();
        base.Unload();
    }

    /// <summary>Puts a countdown in the place of the battle button, except in the tutorial, whose battles need no server.</summary>
    public void SetPremaintenanceState()
    {
        bool countsDown = !TutorialControllerMenu.IsTutorialStarted;
        (btn_battle.Node.Active, btn_premaintenance.Active) = (!countsDown, countsDown);
        // The moment of receipt goes along, because the remaining time may have arrived well
        // before this call.
        lbl_timer_premaintenance.SetTime(
            Account.serverInformation!.PreMaintenanceTimer,
            since: Account.serverInformationReceived
        );
    }

    public void SetOnlineState() => (btn_battle.Node.Active, btn_premaintenance.Active) = (true, false);

    public static void OnBtnBattleClick()
    {
        // A deck that meets this check gets the level-up popup first, and no match is sought by
        // this click.
        if (UIPopupBattleLevelup.CheckDeck())
            UI.popupBattleLevelUp.Show();
        else
            GameController.Instance.FindMatch();
    }

    static void OnArenaClick() => UIController.Instance.ChangeScreen(UI.scrArenas);

    void StopListening()
    {
        MetaInventory.InventoryChanged -= OnInventoryChanged;
        PlayerNetController.OnPlayerInfoChanged -= ShowAccount;
    }

    void OnInventoryChanged(Inventory part)
    {
        if (part.PendingDrop.IsAvailable && !UI.scrChestOpen.IsRunning)
        {
            // On the hub, so that it outlives a visit to another screen.
            if (handOver is not { IsDone: false })
                handOver = MetaController.Instance.Run(HandOverPendingDrop());
            // The panels are not refreshed from this part. While the chest screen is running the
            // branch is not taken, so they are.
            return;
        }
        uiPanelBattlepass.Init();
        uiSpecialOffers.Init(part);
        uiTrophyPanel.Init();
        island.Show(Inventory.ArenaNum, MetaController.Instance.deck);
        panel_boosterColor.Active = Inventory.CheckBooster(BoosterKind.DoubleColor);
        if (part.Scope.HasAny("Chests, ChestKeys"))
            ShowChests();
    }

    // A slot whose chest can be claimed raises the badge again.
    void ShowChests()
    {
        UINotificationsManager.Instance.SetNotification(Screens.Main, "Chests", false);
        foreach (var (index, widget) in chestSlots.Index())
        {
            // Relies on the four battle slots having consecutive values: index 0 gives Battle_1,
            // and index 3 the value three above it.
            var slot = ChestSlot.Battle_1 + index;
            // Hidden first, so a slot that is missing or holds an excluded kind shows only its
            // grey hint.
            widget.Node.Active = false;
            if (
                Inventory.Chests.TryGetValue(slot, out var chest)
                && chest.Kind is not (ChestKind.EmptySlot or ChestKind.Wooden or ChestKind.Crown)
            )
                widget.Init(chest, slot);
        }
        ShowHide();
    }

    void ShowAccount()
    {
        bool isPremium = Inventory.BattlePass.IsColoredDisplayName;
        lbl_nickname.text = Account.Nickname;
        nicknameShine.Enabled = img_premiumAvatar.Active = isPremium;
        btn_nickname.Node.Active = Account.CanChangeNickname;
        // The pattern also fails on null, so the panel stays hidden without Game Center data, and
        // once an account is or was bound.
        panel_gc_rewarded.Node.Active =
            !TutorialControllerMenu.IsTutorialStarted
            && Account.playerGameCenter is { isBinded: false, wasGameCenterBindedOnce: false };
    }

    IEnumerator<Wait> HandOverPendingDrop()
    {
        const int FramesToSettle = 3;
        yield return Wait.Until(() => UI.scrScroller.IsRunning);
        for (int frame = 0; frame < FramesToSettle; frame++)
            yield return Wait.Frame;
        // Tests the scroller again, since it may have stopped during the three frames, and also
        // waits for this screen to be current and the loading screen to be gone.
        yield return Wait.Until(() =>
            UI.scrScroller.IsRunning
            && UIController.Instance.Screen == this
            && !LoadingScreenController.Instance.Enabled
        );
        // Reads the drop afresh, because the wait can be long and the inventory may have changed
        // meanwhile.
        if (Inventory.vmInventory.PendingDrop is not { IsAvailable: true } drop)
            yield break;
        // The drop is set before the screen changes, so the chest screen has it when it opens.
        UI.scrChestOpen.SetPendingPackDrop(drop, null);
        UIController.Instance.ChangeScreen(UI.scrChestOpen);
    }
}
