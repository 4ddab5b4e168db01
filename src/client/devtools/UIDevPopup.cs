namespace Velmora.Client;

/// <summary>The developer panel: the player's state, a block for each topic, kept fresh for as long as it is open.</summary>
sealed partial class UIDevPopup : UIPopup
{
    const float CloseDelay = 1;

    UIDevBlock[] devBlocks = [];
    Action? confirmCallback;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        DropConfirmation();
        panel_error.Active = navigation.Active = false;
        if (devBlocks is [])
            Init();
        lbl_offlinemode.Active = !MetaController.Instance.LoadInventoryFromServer;
        lbl_server_ip.text = $"{VelmoraApp.Options.Server}";
        StopListening();
        MetaInventory.InventoryChanged += OnInvChanged;
        PlayerNetController.OnPlayerInfoChanged += Refresh;
        Refresh();
    }

    /// <summary>Asks before something that cannot be undone. A later question replaces an open one.</summary>
    public void ConfirmAction(Action yesCallback) => (confirmCallback, panel_confirm.Active) = (yesCallback, true);

    public void ShowError(string errMessage) => (lbl_error.text, panel_error.Active) = (errMessage, true);

    /// <summary>Reloads the inventory, and closes a moment later whether or not that has arrived.</summary>
    public void Close()
    {
        MetaController.Instance.LoadInventory();
        if (IsOpened)
            Run(Timer.Start(CloseDelay, OnClose));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopListening();
    }

    // Not part of the layout, so that players, who never open the panel, do not pay for its widgets.
    void Init()
    {
        devBlocks = CreateBlocks();
        foreach (var block in devBlocks)
        {
            rtContainer.Add(block);
            rtNavigationContainer.Add(NavigationItem(block));
            block.Init(this);
        }
    }

    void OnNavItemClick(UIDevBlock target)
    {
        navigation.Active = false;
        scroller.ScrollToRect(target, insta: true);
    }

    void OnConfirmYes()
    {
        confirmCallback?.Invoke();
        DropConfirmation();
    }

    void DropConfirmation() => (confirmCallback, panel_confirm.Active) = (null, false);

    void OnInvChanged(Inventory part) => Refresh();

    void Refresh()
    {
        lbl_uid.text = PlayerNetController.Instance.player?.MetaVersion ?? "";
        foreach (var block in devBlocks)
            block.UpdateValues();
    }

    void StopListening()
    {
        MetaInventory.InventoryChanged -= OnInvChanged;
        PlayerNetController.OnPlayerInfoChanged -= Refresh;
    }
}
