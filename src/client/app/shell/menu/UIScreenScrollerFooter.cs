namespace Velmora.Client;

/// <summary>The menu's navigation bar: a button for each screen of the strip, the current one raised and named.</summary>
sealed partial class UIScreenScrollerFooter : Component
{
    UIScreenScroller scroller = null!;

    public void Init(UIScreenScroller strip)
    {
        scroller = strip;
        SetFooterLabel();
    }

    /// <summary>Follows the strip as it glides: the icon under the marker rises and grows, and its neighbours make way.</summary>
    public void UpdatePositions()
    {
        float position = scroller.swipeCtrl.smoothValue;
        float first = -IconPitch * (buttons.Length - 1) / 2;
        selection.Offset = selection.Offset with { X = first + position * IconPitch };
        for (int i = 0; i < buttons.Length; i++)
        {
            float away = Math.Clamp(i - position, -1, 1);
            float nearness = 1 - MathF.Abs(away);
            buttons[i].At(first + i * IconPitch + away * SelectedRoom, 0);
            icons[i].At(0, nearness * SelectedRise).Scaled(1 + nearness * SelectedGrowth);
        }
    }

    public void SetFooterLabel() => lblFooterTitle.SetKey($"Menu:{scroller.currentScreen.NameLocalizationKey}");

    void OnFooterNavigationClick(int index) => scroller.ChangeIndex(index, ignorePopup: true);
}
