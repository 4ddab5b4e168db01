namespace Velmora.Client;

/// <summary>Tells what the pass's premium track holds and how it is earned. It closes when the season ends.</summary>
sealed partial class UIPopupBattlePassBuy : UIPopup
{
    static InventoryBattlePass Pass => MetaController.Instance.inventory.BattlePass;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        lbl_title2.Format(Texts.PppBattlepassBuy.Title2, Pass.Season);
        lbl_info3.Format(Texts.PppBattlepassBuy.Info3, Pass.Season);
        lbl_how.Format(Texts.PppBattlepassBuy.How, InventoryBattlePass.PaidLevel);
    }

    void OnPassChanged()
    {
        if (!Pass.IsActive)
            OnClose();
    }
}
