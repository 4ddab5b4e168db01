/*
 * Fills a journal row from one fight record. Init turns the match's top and bottom into the
 * player's own side and the opponent, works out whether the player won, and colours the row to
 * match. It also keeps the record, which the replay button hands to PlayerNetController.
 */
namespace Velmora.Client;

/// <summary>One fight of the journal: its outcome, the player at the left, the opponent at the right, and its replay.</summary>
sealed partial class UIJournalRecord : Component
{
    const int Minute = 60;
    const int Hour = 60 * Minute;
    const int Day = 24 * Hour;

    /// <summary>
    /// Must stay in ascending order, since getTimeString takes the last unit that fits. A month
    /// counts as 30 days and a year as 365.
    /// </summary>
    static readonly (int Seconds, string Key)[] Units =
    [
        (1, Texts.DateTime.AgoSeconds),
        (Minute, Texts.DateTime.AgoMinutes),
        (Hour, Texts.DateTime.AgoHours),
        (Day, Texts.DateTime.AgoDays),
        (7 * Day, Texts.DateTime.AgoWeeks),
        (30 * Day, Texts.DateTime.AgoMonths),
        (365 * Day, Texts.DateTime.AgoYears),
    ];

    FightLogRecord record = null!;

    /// <summary>How long ago, in the largest whole unit.</summary>
    public static string getTimeString(int seconds)
    {
        // For 7300 seconds the hour is the last unit that fits, and 7300 / 3600 gives 2. At 0 none
        // fits, so seconds are used.
        var unit = Units.LastOrDefault(each => each.Seconds <= seconds, Units[0]);
        return Texting.Format(unit.Key, seconds / unit.Seconds);
    }

    public void Init(FightLogRecord shown)
    {
        record = shown;
        var (top, bottom) = (shown.Match.TopPlayer, shown.Match.BottomPlayer);
        bool isChallenge = shown.Mode == FightMode.BattleChallenge;
        own.Show(shown.IsBottom ? bottom : top, hasRating: !isChallenge);
        opponent.Show(shown.IsBottom ? top : bottom, hasRating: !isChallenge);
        (panel_challenge.Active, panel_ratingChange.Active) = (isChallenge, !isChallenge);
        // The three formats are for above, below and at zero: 12 gives +12, -7 gives -7, and 0 has
        // no sign.
        lbl_ratingChange.text = $"{shown.RatingChange:+0;-0;0}";
        lbl_date.text = getTimeString(shown.FinishedAgo);
        lbl_id.text = $"ID:{shown.Id}";

        // A draw looks like a defeat.
        bool isWin = shown.OverState == (shown.IsBottom ? FightOverState.BottomWon : FightOverState.TopWon);
        img_title.Sprite = Kit.Skin("panel", isWin ? Tone.Green : Tone.Red);
        lbl_result.SetKey(isWin ? Texts.PppJournal.Victory : Texts.PppJournal.Defeat);
        var outcome = isWin ? Tone.Green : Tone.Red;
        (lbl_ratingChange.color, lbl_id.color) = (outcome.Light, outcome.Base);
    }

    void OnLoadReplayClick() => PlayerNetController.Instance.GetReplay(record);
}
