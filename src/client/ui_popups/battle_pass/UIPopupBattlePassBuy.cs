namespace Velmora.Client;

/// <summary>Tells what the pass's premium track holds and how it is earned. It closes when the season ends.</summary>
sealed partial class UIPopupBattlePassBuy : UIPopup
{
    int season;

    static InventoryBattlePass Pass => MetaController.Instance.inventory.BattlePass;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        season = Pass.Season;
        lbl_title2.Format(Texts.PppBattlepassBuy.Title2, Pass.Season);
        lbl_info3.Format(Texts.PppBattlepassBuy.Info3, Pass.Season);
        lbl_how.Format(Texts.PppBattlepassBuy.How, InventoryBattlePass.PaidLevel);
    }

    // With nothing left to claim, the next season follows at once.
    void OnPassChanged()
    {
        if (!Pass.IsActive || Pass.Season != season)
            OnClose();
    }
}
