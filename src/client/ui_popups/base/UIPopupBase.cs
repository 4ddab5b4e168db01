/*
 * Draws the base on each showing and whenever its watcher calls Refresh, and opens the level-up
 * popup from the building.
 */
namespace Velmora.Client;

/// <summary>The base as it is, and what its next level adds.</summary>
sealed partial class UIPopupBase : UIPopup
{
    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        panelBase.Init();
        Refresh();
    }

    static void OnLevelClick() => UIScreensContainer.Instance.popupBaseLvlUp.Show();

    void Refresh()
    {
        // Without a base or its current row, the last drawing stays.
        if (MetaController.Instance.inventory.vmInventory.Base is not { Current: { } row } home)
            return;
        stats.Prepare(row, home.Next);
        // At the top level this names a level that does not exist, but the panel around it is then
        // hidden.
        lbl_level_next.Format(Texts.PppBase.NextLevel, home.Level + 1);
        (panel_updateInfo.Active, panel_maxlvl.Active) = (!home.IsMaximumLevel, home.IsMaximumLevel);
    }
}
