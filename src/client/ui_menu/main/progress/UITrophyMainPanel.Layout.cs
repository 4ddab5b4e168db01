/*
 * Lays out the rating bar with the trophy at its left end, the next arena at its right, and the
 * marks and prize panel on top of it. Positions count from the middle of the bar, the same measure
 * that PlaceOf returns.
 */
namespace Velmora.Client;

sealed partial class UITrophyMainPanel
{
    /// <summary>
    /// PlaceOf scales by this too: the arena's first rating lies at -490, its last at 490.
    /// </summary>
    const float BarWidth = 980;
    const float BarHeight = 60;

    readonly UIProgressBarNew progressBarRating = Kit.CountingBar(Tone.Yellow, BarWidth, null, BarHeight);
    readonly UIProgressBarNew progressBarRatingMax = Kit.CountingBar(Tone.Panel, BarWidth, null, BarHeight);
    /// <summary>
    /// ShowMarks empties and refills this at each update, so nothing else should be put in it.
    /// </summary>
    readonly Node segmentsContainer = new();
    readonly UITrophyMainReward prizePanel = new();
    readonly Picture img_nextArena = Kit.Picture(size: 170);
    readonly UIText lbl_nextRating = Kit.Label("", TextSize.Small);

    protected override Node Layout()
    {
        // The two bars lie on one track.
        foreach (var bar in (Node[])[progressBarRating, progressBarRatingMax])
            bar.Get<Picture>()!.Enabled = false;
        // The best rating is listed before the current one; it is shown only when higher, so its
        // bar is the longer.
        return new Node(
            Kit.Pill(progressBarRatingMax, progressBarRating).Sized(BarWidth, BarHeight),
            segmentsContainer,
            Kit.Icon("trophy", 124).At(-BarWidth / 2 - 44, 0),
            img_nextArena.At(BarWidth / 2 + 64, 16).Holding(lbl_nextRating.At(0, -66)),
            prizePanel
        ).Sized(BarWidth + 280, 190);
    }

    static Node Mark() => new Shade(Palette.Muted.WithAlpha(0.6f)).Named("Mark").Sized(6, BarHeight - 28);
}
