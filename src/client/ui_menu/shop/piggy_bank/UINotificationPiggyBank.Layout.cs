/*
 * Builds the toast and the clip that runs it from entry to exit. Show sets the bar to the old
 * progress and restarts the clip, which slides the plate in, lets the bar grow, slides the plate
 * out and hides the node.
 */
namespace Velmora.Client;

sealed partial class UINotificationPiggyBank
{
    const float TextWidth = 660;
    /// <summary>
    /// A moment on the clip's timeline, not a length: the plate is in at 0.4, the bar starts at
    /// 0.6, and the plate leaves at 2.6 and is gone at 2.9.
    /// </summary>
    const float Stay = 2.6f;

    static readonly Vector2 OffScreen = new(0, 600);

    readonly PiggyModel model = new(250);
    readonly LocalizedText lbl_title = Kit.Label("", TextSize.Large);
    readonly UIProgressBar uIProgressBar = Kit.PercentBar(Tone.Yellow, TextWidth);
    readonly UILabelTimer lbl_timer = Kit.CountdownPill();
    ClipPlayer anim = null!;

    protected override Node Layout()
    {
        anim = ClipPlayer.Auto(
            Clip.Named("Toast")
                .Move(OffScreen, Vector2.Zero, 0.4f, Ease.OutBack)
                .Then(0.2f)
                .Call(OnStartProgressFillup)
                .At(Stay)
                .Move(Vector2.Zero, OffScreen, 0.3f, Ease.InBack)
                .Then()
                .Call(Hide)
        );
        var plate = Kit.Panel(
                Tone.Blue,
                model.Pin(Anchor.Left, Space.Small),
                Kit.Column(Space.Tiny, lbl_title.Within(TextWidth), uIProgressBar, lbl_timer).At(120, 0)
            )
            .Sized(1020, 240);
        return Kit.Pressable(plate, OnNotificationClick)
            .Pin(Anchor.Top, 0, -UIScreenScroller.HeaderHeight - Space.Small)
            .With(anim);
    }
}
