/*
 * Builds the tree of the reward popup: a gift between two gems, two texts and the sign-in button.
 * The button is kept in btn_connect, because Show and OnConnect switch it on and off.
 */
namespace Velmora.Client;

sealed partial class UIPopupGameCenterRewarded
{
    /// <summary>
    /// Null until Layout has run, so only code that follows the building may touch it.
    /// </summary>
    Button btn_connect = null!;

    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppGcRewarded.Title,
            OnClose,
            new Node(
                Kit.Rays(760),
                Kit.Icon("gem", Sizes.IconLarge).Turned(18).At(-210, -60),
                Kit.Icon("gem", Sizes.IconLarge).Turned(-18).At(210, -60),
                Kit.Icon("gift", Sizes.Picture)
            ).Sized(Sizes.Picture + Space.Huge),
            Message.Text(Texts.PppGcRewarded.InfoGoogle),
            Kit.Paragraph(Texts.PppGcRewarded.Explanation, color: Palette.Muted),
            btn_connect = Kit.Button(
                Tone.Confirm,
                OnConnect,
                ButtonSize.Medium,
                Kit.Amount("sign-in", Kit.Label(Texts.PppSettings.Googleplay, TextSize.Heading))
            )
        );
}
