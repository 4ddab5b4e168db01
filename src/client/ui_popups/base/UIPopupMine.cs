/*
 * Fills the mine popup from the inventory and requests the upgrade. OnEnable and the inventory
 * watcher both lead to OnInventoryChanged, which writes the level and the yields and leaves the
 * price to ShowCost. A click either opens the popup that sells resources or locks the button and
 * sends the request, after which OnMineUpdated celebrates or the error callback unlocks the
 * button.
 */
namespace Velmora.Client;

/// <summary>What the gold mine yields and holds, and the price of its next level.</summary>
sealed partial class UIPopupMine : UIPopup
{
    static MetaInventory Owned => MetaController.Instance.inventory;

    public void OnInventoryChanged()
    {
        // Without a mine or its current row, the popup keeps what it last showed.
        if (Owned.vmInventory.GoldMine is not { Current: { } row } mine)
            return;
        // Null at the top level: the stats then get no next value, and the top-level panel
        // replaces the price.
        var next = mine.IsMaximumLevel ? null : mine.Next;
        lbl_level.Format(Texts.PppMine.Level, mine.Level);
        income.Prepare(row.YieldPerDay, next?.YieldPerDay);
        capacity.Prepare(row.Capacity, next?.Capacity);
        (panel_updateInfo.Active, panel_maxlvl.Active) = (next is not null, next is null);
        if (next is not null)
            ShowCost(next);
    }

    public void OnMineUpdated()
    {
        SfxController.PlaySound(SfxController.upgradeClip);
        if (IsOpened)
            anim.Restart();
    }

    // Not in Show: the popup that sells missing resources hands back to this one by switching it on.
    protected override void OnEnable()
    {
        base.OnEnable();
        OnInventoryChanged();
    }

    void ShowCost(MetaMineLevel next)
    {
        var cost = next.LevelUp;
        lbl_cost_gold.ShowPrice(cost.Gold, Owned.Gold >= cost.Gold);
        foreach (var (color, label) in lbl_cost_colors)
            label.ShowPrice(cost.Colors[color], Owned.vmInventory.Colors[color] >= cost.Colors[color]);
        // With a required base level of 5, a base at 4 sees the lock in place of the button, and a
        // base at 5 sees the button.
        bool isRestricted = Owned.BaseLevel < next.BaseMinLevel;
        lbl_restricted.Format(Texts.PppMine.NeedsBase, next.BaseMinLevel);
        (btn_update.Node.Active, panel_update_restricted.Active) = (!isRestricted, isRestricted);
        // OnMineUpdated does not unlock the button, so after a successful upgrade this refresh has
        // to.
        btn_update.Interactable = true;
    }

    void OnUpdateClick()
    {
        if (!UIBuildingMine.CanUpgrade())
        {
            UIScreensContainer.Instance.popupBuyResources.ShowForMineUpgrade(Owned.vmInventory.GoldMine);
            return;
        }
        btn_update.Interactable = false;
        MetaController.Instance.GoldMineLevelUp(OnMineUpdated, onError: () => btn_update.Interactable = true);
    }
}
