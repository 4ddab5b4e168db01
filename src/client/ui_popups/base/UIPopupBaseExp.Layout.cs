/*
 * Builds the experience bar at the top of the screen, between the stars of the current and the
 * next level. It starts hidden, and Show activates it.
 */
namespace Velmora.Client;

sealed partial class UIPopupBaseExp
{
    const float Height = 240;
    const float BarWidth = 860;

    readonly UIProgressBar uiExp = Kit.Bar(Tone.Blue, BarWidth, Kit.OutOf);
    readonly UIText lbl_lvl_current = Kit.Label("", TextSize.Large);
    readonly UIText lbl_lvl_next = Kit.Label("", TextSize.Large);
    /// <summary>
    /// Held back until the levelUp clip calls them, or they would fly each time the bar appears.
    /// </summary>
    readonly Particles sparks = new(Celebration.Stars) { PlaysOnEnable = false };
    Node nextLevel = null!;
    Node lbl_lvl_max = null!;
    ClipPlayer anim = null!;
    ClipPlayer levelUp = null!;

    protected override Node Layout()
    {
        // The ends of its clips drive the logic: sliding in starts the count, and sliding out
        // hides the bar and may open the level-up screen.
        anim = TopSlide.Player(Height, OnShowAnimEnded, OnHideAnimEnded);
        levelUp = new(Clip.Named("popupBaseExpLvlUp").Call(sparks.Play).Scale(1, 1.5f, 0.5f, Ease.ThereAndBack));
        // The top-level label lies on the bar, and Draw swaps it with the bar's own numbers.
        return Kit.Panel(
                Kit.Label(Texts.PppBaseExp.Title, TextSize.Large).Within(BarWidth).At(0, 48),
                uiExp.At(0, -42).Holding(lbl_lvl_max = Kit.Label(Texts.ScrHeroes.CardMax)),
                Kit.LevelStar(lbl_lvl_current).At(-540, 0).With(levelUp).Holding(sparks),
                nextLevel = Kit.LevelStar(lbl_lvl_next).At(540, 0).Faded(0.6f)
            )
            .Sized(Sizes.Popup, Height)
            .Pin(Anchor.Top, 0, -Space.Small)
            .With(anim)
            .Hidden();
    }
}
