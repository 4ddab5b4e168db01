using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>For developers: both sides' statistics, and what the last turn changed in them.</summary>
sealed class UIStatsLog : Component
{
    readonly UIText lbl_bot = Column();
    readonly UIText lbl_top = Column();
    readonly UIText lbl_diff_bot = Column();
    readonly UIText lbl_diff_top = Column();

    public void Toggle() => Node.Active = !Node.Active;

    /// <param name="before">As they were a turn ago; none in the first.</param>
    public void Write(MatchStats stats, MatchStats? before)
    {
        (lbl_bot.text, lbl_top.text) = (stats.Print(isBot: true), stats.Print(isBot: false));
        lbl_diff_bot.text = before is null ? "" : stats.PrintDiff(isBot: true, before);
        lbl_diff_top.text = before is null ? "" : stats.PrintDiff(isBot: false, before);
    }

    protected override Node Layout() =>
        new Shade(Palette.Dim)
            .Sized(1080, 2180)
            .Holding(Kit.Grid(2, 500, 1040, lbl_top, lbl_diff_top, lbl_bot, lbl_diff_bot));

    static UIText Column() => Kit.Label("", TextSize.Small).Aligned(Anchor.TopLeft).Sized(500, 1040);
}
