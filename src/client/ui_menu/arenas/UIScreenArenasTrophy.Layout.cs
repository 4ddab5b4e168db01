/*
 * Lays the rating bar beside the list and puts two way-back buttons and the hint over them.
 */
namespace Velmora.Client;

sealed partial class UIScreenArenasTrophy
{
    readonly RatingRail progressBar = new();
    Node btn_scrollUp = null!;
    Node btn_scrollDown = null!;

    public HintToast hintTrophy { get; } = new();

    protected override Node Layout() =>
        Frame(
            Texts.ScrArenas.Title,
            Kit.Row(Space.Tiny, progressBar, container),
            btn_scrollUp = WayBack("arrow-up").Pin(Anchor.TopRight, -Space.Large, -Sizes.TopBar - Space.Medium),
            btn_scrollDown = WayBack("arrow-down").Pin(Anchor.BottomRight, -Space.Large, Space.Large),
            hintTrophy
        );

    /// <summary>
    /// Both buttons start hidden and do the same thing; OnLateUpdate shows whichever points towards
    /// the scroll target.
    /// </summary>
    Node WayBack(string icon) =>
        Kit.IconButton(icon, Tone.Neutral, () => ScrollToDefault(insta: false), Sizes.IconLarge).Hidden();
}
