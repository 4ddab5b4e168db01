/*
 * Asks the server for the fight log whenever the base fetches, and gives each record a row in the
 * order received.
 */
namespace Velmora.Client;

/// <summary>The player's last fights.</summary>
sealed class UIPopupJournal() : ServerListPopup(Texts.PppJournal.Title, "journal", Texts.PppJournal.Empty)
{
    public void BattleLogLoaded(FightLogRecordsList records) =>
        ShowRows(records, (UIJournalRecord row, int _, FightLogRecord record) => row.Init(record));

    protected override void Fetch(Action onError) => PlayerNetController.Instance.GetFightLog(BattleLogLoaded, onError);
}
