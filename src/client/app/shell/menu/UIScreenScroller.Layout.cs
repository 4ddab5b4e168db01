/*
 * Builds the menu's nodes, with the screens in one container that UpdatePositions slides, and the
 * header and footer outside it so that they stay put.
 */
namespace Velmora.Client;

sealed partial class UIScreenScroller
{
    public const float HeaderHeight = 270;

    /// <summary>From the middle of one screen to the middle of the next.</summary>
    const float ScreenPitch = 2048;

    protected override Node Layout() =>
        new Node(
            Kit.Backdrop().Blocking(),
            screensContainer = new Node([.. screens.Select(Slot)]).Named("screensContainer").Fill(),
            header.Across(Anchor.Top, HeaderHeight),
            footer.Across(Anchor.Bottom, Sizes.Footer)
        ).With(swipeDetector, swipeCtrl);

    /// <summary>
    /// Index 2 stands at 2 * 2048 = 4096 and is centred when smoothValue is 2, which offsets the
    /// container by -4096.
    /// </summary>
    static Node Slot(UIScreenGrouped screen, int index) =>
        new Node(screen.Fill(0, HeaderHeight, 0, Sizes.Footer)).Fill().At(index * ScreenPitch, 0);
}
