namespace Velmora.Client;

/// <summary>A popup that is mostly one scrolling list.</summary>
abstract class ListPopup : UIPopup
{
    public const float RowWidth = WellWidth - 2 * Space.Small;

    const float WellWidth = Sizes.Popup - 2 * Space.Small;
    const float WellHeight = 1900;

    protected readonly UIScrollRectScroller uiScroll = new();

    /// <param name="content">What scrolls.</param>
    /// <param name="overlays">What stands still in front of it.</param>
    protected Node ListWell(Node content, params ReadOnlySpan<Node> overlays) =>
        Kit.Well([Kit.List(content).With(uiScroll).Fill(0, Sizes.Outline, 0, Sizes.Outline), .. overlays])
            .Sized(WellWidth, WellHeight);
}
