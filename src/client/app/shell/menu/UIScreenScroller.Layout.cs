namespace Velmora.Client;

sealed partial class UIScreenScroller
{
    public const float HeaderHeight = 290;
    public const float FooterHeight = 260;

    /// <summary>From the middle of one screen to the middle of the next.</summary>
    const float ScreenPitch = 2048;

    protected override Node Layout() =>
        new Node(
            screensContainer = new Node([.. screens.Select(Slot)]).Named("screensContainer").Fill(),
            header.Across(Anchor.Top, HeaderHeight),
            footer.Across(Anchor.Bottom, FooterHeight)
        ).With(swipeDetector, swipeCtrl);

    static Node Slot(UIScreenGrouped screen, int index) =>
        new Node(screen.Fill(0, HeaderHeight, 0, FooterHeight)).Fill().At(index * ScreenPitch, 0);
}
