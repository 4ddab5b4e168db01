/*
 * Shows the mine's level, gold and next drop, written afresh at each refresh, which also replaces
 * what was typed.
 */
namespace Velmora.Client;

/// <summary>The gold mine's level and store.</summary>
sealed class UIDevBlockGoldMine() : UIDevBlock("Gold mine")
{
    readonly TextField ed_mine_lvl = Field();
    readonly TextField ed_mine_gold = Field();
    readonly TextField ed_mine_timer = Field();

    public override void UpdateValues()
    {
        // Without a mine the fields keep what they last held; they are not emptied.
        if (vmInventory.GoldMine is not { HasValue: true } mine)
            return;
        SetIntValue(ed_mine_lvl, mine.Level);
        SetIntValue(ed_mine_gold, mine.Gold);
        SetIntValue(ed_mine_timer, mine.TimerNextDrop);
    }

    protected override Node[] Lines() =>
        [Line(Cell("Level", ed_mine_lvl), Cell("Gold", ed_mine_gold), Cell("Next drop", ed_mine_timer), Inert("Set"))];
}
