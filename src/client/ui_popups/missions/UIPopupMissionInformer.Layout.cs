/*
 * Builds the toast's plate and its clip player, whose end callbacks drive the rest: the end of the
 * show clip fills the bar, and the end of the hide clip frees the toast for the next mission. The
 * widths here are those of the full-size toast, from which FitTo subtracts.
 */
namespace Velmora.Client;

sealed partial class UIPopupMissionInformer
{
    const float Height = 240;
    const float TextWidth = 1040;

    readonly Picture plate = Kit.Panel();
    readonly UIText lbl_description = Kit.Label("", TextSize.Large);
    readonly UIProgressBar uiMissionProgressbar = Kit.Bar(Tone.Blue, TextWidth, Kit.OutOf);

    /// <summary>What the check mark beside it takes of the text's width.</summary>
    const float DoneMarkWidth = TextWidth - 900;

    readonly UIText lbl_done = Kit.Label(Texts.PppMissionInformer.Done, TextSize.Large, Tone.Yellow.Light)
        .Within(TextWidth - DoneMarkWidth);
    readonly Node panelDone;
    ClipPlayer anim = null!;

    /// <summary>
    /// Set here because a field initializer cannot refer to another instance field, lbl_done.
    /// </summary>
    public UIPopupMissionInformer() => panelDone = Kit.Amount("check", lbl_done);

    protected override Node Layout()
    {
        // Presses on the plate reach the controls that it covers.
        plate.Node.LetsPointerThrough = true;
        return plate
            .Named("MissionInformer")
            .Holding(
                Kit.Icon("tab-missions", 180).Pin(Anchor.Left, Space.Medium),
                Kit.Column(Space.Tiny, lbl_description.Within(TextWidth), uiMissionProgressbar, panelDone).At(96, 0)
            )
            .Sized(Sizes.Popup, Height)
            .Pin(Anchor.Top, 0, -Space.Small)
            .With(anim = TopSlide.Player(Height, OnShowAnimEnded, OnHideAnimEnded));
    }
}
