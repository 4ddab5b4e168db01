/*
 * Copies the battle pass into its widgets in Init alone, without overriding UpdateValues, so later
 * changes of the inventory do not show.
 */
namespace Velmora.Client;

/// <summary>The battle pass as it stood when the panel was first opened.</summary>
sealed class UIDevBlockBattlepass() : UIDevBlock("Battle pass")
{
    readonly TextField ed_bp_setProgression = Field();
    readonly TextField ed_bp_expireTime = Field();
    readonly ToggleButton tgl_bp_isPaid = Kit.Toggle();

    public override void Init(UIDevPopup panel)
    {
        base.Init(panel);
        // Without a pass the fields stay as they were built. The base call comes before this
        // return, so that devPopup is set either way.
        if (inventory.BattlePass is not { HasValue: true } pass)
            return;
        SetIntValue(ed_bp_setProgression, pass.Progression);
        SetIntValue(ed_bp_expireTime, pass.TimeLeft);
        tgl_bp_isPaid.IsON = pass.IsPaid;
    }

    protected override Node[] Lines() =>
        [
            Line(
                Cell("Progress", ed_bp_setProgression),
                Cell("Seconds left", ed_bp_expireTime),
                Cell("Paid", tgl_bp_isPaid)
            ),
            InertLine("Set", "End season", "Reset"),
        ];
}
