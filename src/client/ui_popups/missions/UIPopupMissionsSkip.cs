/*
 * Sells the missions' chest early, at a price worked out from the time already waited. Show starts
 * a timer that reprices the button while the popup is open, and the inventory watcher calls the
 * same Refresh when the chest changes. Once the chest exists there is nothing left to sell, and
 * Refresh closes the popup.
 */
namespace Velmora.Client;

/// <summary>Sells the end of the wait for new missions and their chest. The price falls as the wait shortens.</summary>
sealed class UIPopupMissionsSkip : UIPopup
{
    const float RepriceSeconds = 5;

    PurchaseButton btn_skip = null!;

    static MetaController Hub => MetaController.Instance;
    static MissionsPrizeChest Chest => Hub.inventory.vmInventory.MissionChest;

    /// <summary>
    /// Counts whole seconds since the last chest update arrived, so 59.9 seconds count as 59.
    /// </summary>
    static int Price =>
        Chest.NextChestPrice(waited: (int)(Clock.SteadyNow - Hub.lastMissionChestUpdateReceived).TotalSeconds);

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        btn_skip.Release();
        Refresh();
        // Refresh may just have closed the popup, and then no timer must start.
        if (IsOpened)
            Run(Timer.Start(RepriceSeconds, repeat: true, Refresh));
    }

    protected override Node Layout() =>
        Kit.Popup(
                Texts.PppMissionsSkip.Title,
                OnClose,
                Kit.Spotlight(new ChestModel(Sizes.PictureLarge) { Kind = ChestKind.Crown }),
                Kit.Paragraph(Texts.PppMissionsSkip.Info),
                btn_skip = new(Currency.Gems, OnSkip)
            )
            .With(new InventoryWatcher("MissionChest", Refresh));

    void Refresh()
    {
        if (Chest.IsExists)
            OnClose();
        else
            btn_skip.SetPrice(Price);
    }

    void OnSkip() => Hub.MissionsSkipChest(OnClose, btn_skip.Release);
}
