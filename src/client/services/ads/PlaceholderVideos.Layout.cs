/*
 * Builds the window of the placeholder video and draws its countdown. Layout creates the overlay
 * hidden and keeps the nodes that change later; Play then shows it and calls ShowTimeLeft each
 * frame, and Close hides it again.
 */
namespace Velmora.Client;

sealed partial class PlaceholderVideos
{
    /// <summary>Above every screen and popup.</summary>
    const int CanvasOrder = 50;

    /// <summary>
    /// Sizes the track and also the full length of its fill, which must agree for the bar to end
    /// flush.
    /// </summary>
    const float TrackWidth = 1100;

    /// <summary>
    /// These three are assigned while Layout builds the tree and must not be used before that.
    /// </summary>
    Node overlay = null!;
    UIText lbl_seconds = null!;
    Picture img_progress = null!;

    protected override Node Layout() =>
        new(
            overlay = new Canvas(CanvasOrder)
                .Holding(
                    Kit.Backdrop().Blocking(),
                    Kit.Column(
                        Space.Large,
                        Kit.Ribbon(Kit.Label(Texts.Video.Title, TextSize.Heading)),
                        Screen(),
                        Kit.Paragraph(Texts.Video.Wait, size: TextSize.Large),
                        Kit.Paragraph(Texts.Video.Explanation, color: Palette.Muted)
                    ),
                    Kit.CloseButton(OnCloseClick)
                        .Named("btn_close_video")
                        .Pin(Anchor.TopRight, -Space.Large, -Space.Large)
                )
                .Named("VideoOverlay")
                .Hidden()
        );

    Node Screen() =>
        Kit.Panel(
                Kit.Well(Kit.Rays(1500), Kit.Disc(Tone.Main, 400, lbl_seconds = Kit.Label("", TextSize.Giant)))
                    .Fill(Space.Medium, Space.Medium, Space.Medium, 160)
                    .Cropping(),
                Kit.Icon("video").Pin(Anchor.BottomLeft, Space.Large, 32),
                Kit.Pill(img_progress = new Picture(Kit.Skin("fill", Tone.Confirm)).Pin(Anchor.Left))
                    .Sized(TrackWidth, Sizes.Bar)
                    .Pin(Anchor.BottomRight, -Space.Large, 50)
            )
            .Sized(Sizes.Popup, 1000);

    void ShowTimeLeft(float seconds)
    {
        // Rounds up, so 4.2 seconds show as 5 and the last fraction as 1; 0 is not shown, as Play
        // stops calling at zero.
        lbl_seconds.text = $"{MathF.Ceiling(seconds)}";
        // The bar grows as time runs out. With 5 seconds left it is as wide as it is high, and
        // with 1 left the factor is 0.2, giving 880 plus a fifth of the bar's height.
        img_progress.Sized(float.Lerp(TrackWidth, Sizes.Bar, seconds / Length), Sizes.Bar);
    }
}
