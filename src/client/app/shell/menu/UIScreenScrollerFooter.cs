namespace Velmora.Client;

/// <summary>The menu's navigation bar: a button for each screen of the strip.</summary>
sealed partial class UIScreenScrollerFooter : Component
{
    public void Init(UIScreenScroller scroller) { }

    public void UpdatePositions() { }

    public void SetFooterLabel() { }
}
