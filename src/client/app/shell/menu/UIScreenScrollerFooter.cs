namespace Velmora.Client;

/// <summary>The menu's navigation bar: a button for each screen of the strip, the current one raised and named.</summary>
sealed partial class UIScreenScrollerFooter : Component
{
    UIScreenScroller scroller = null!;

    /// <summary>Where it takes presses: the bar, and the raised button, which reaches above it.</summary>
    public IEnumerable<Node> Reach => [Node, .. buttons];

    public void Init(UIScreenScroller strip)
    {
        scroller = strip;
        SetFooterLabel();
    }

    /// <summary>
    /// Follows the strip as it glides: the icon under the marker rises and grows, and its neighbours make way. The buttons
    /// tile the bar between the icons' middles, and the raised one reaches over its picture, so that a press on a tab's
    /// picture lands on that tab, and one between two pictures on the nearer.
    /// </summary>
    public void UpdatePositions()
    {
        float position = scroller.swipeCtrl.smoothValue;
        float first = -IconPitch * (buttons.Length - 1) / 2;
        selection.Offset = selection.Offset with { X = first + position * IconPitch };
        for (int i = 0; i < buttons.Length; i++)
        {
            float middle = IconMiddle(i, first, position);
            float left = i == 0 ? middle - IconPitch / 2 : (IconMiddle(i - 1, first, position) + middle) / 2;
            float right =
                i == buttons.Length - 1 ? middle + IconPitch / 2 : (middle + IconMiddle(i + 1, first, position)) / 2;
            float nearness = 1 - MathF.Abs(Math.Clamp(i - position, -1, 1));
            float rise = nearness * SelectedRise;
            buttons[i].At((left + right) / 2, 0).Sized(right - left, Sizes.Footer + 2 * rise);
            icons[i].At(middle - (left + right) / 2, rise).Scaled(1 + nearness * SelectedGrowth);
        }
    }

    static float IconMiddle(int index, float first, float position) =>
        first + index * IconPitch + Math.Clamp(index - position, -1, 1) * SelectedRoom;

    public void SetFooterLabel() => lblFooterTitle.SetKey($"Menu:{scroller.currentScreen.NameLocalizationKey}");

    void OnFooterNavigationClick(int index) => scroller.ChangeIndex(index, ignorePopup: true);
}
