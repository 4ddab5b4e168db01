/*
 * Builds the panel of one fight: a title bar, the two players beneath it, and the id and replay
 * button at the bottom. Texts and colours that depend on the fight come from Init. The rating
 * change and the challenge mark share the right end of the bar, so Init shows just one of them.
 */
namespace Velmora.Client;

sealed partial class UIJournalRecord
{
    readonly Picture img_title = Kit.Panel();
    readonly LocalizedText lbl_result = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_ratingChange = Kit.Label("", TextSize.Large);
    readonly UIText lbl_date = Kit.Label();
    readonly UIText lbl_id = Kit.Label("", TextSize.Small, Palette.Muted);
    readonly Node panel_challenge = Kit.Amount("tab-challenges", Kit.Label(Texts.PppJournal.Challenge).Within(290));
    /// <summary>
    /// At the left whichever end of the match the player had, since Init sorts the sides.
    /// </summary>
    readonly JournalSide own = new();
    readonly JournalSide opponent = new();
    Node panel_ratingChange = null!;

    /// <summary>
    /// The heights depend on each other: the bar takes 130 and the sides start at 150. Being 330
    /// high they end at 480, which leaves 170 of the 650 for the button and the id.
    /// </summary>
    protected override Node Layout() =>
        Kit.Panel(
                img_title
                    .Across(Anchor.Top, 130)
                    .Holding(
                        lbl_result.Within(440),
                        panel_ratingChange = Kit.Amount("trophy", lbl_ratingChange).Pin(Anchor.Right, -Space.Medium),
                        panel_challenge.Pin(Anchor.Right, -Space.Medium),
                        lbl_date.Within(340).Pin(Anchor.Left, Space.Medium)
                    ),
                own.Pin(Anchor.TopLeft, Space.Medium, -150),
                Kit.Icon("tab-battle", 88).At(0, -50),
                opponent.Pin(Anchor.TopRight, -Space.Medium, -150),
                lbl_id.Pin(Anchor.BottomLeft, Space.Medium, Space.Medium),
                Kit.Button(
                        Tone.Neutral,
                        OnLoadReplayClick,
                        ButtonSize.Small,
                        Kit.Amount("play", Kit.Label(Texts.PppJournal.Replay))
                    )
                    .Named("btn_replay")
                    .Sized(400, Sizes.Control)
                    .Pin(Anchor.Bottom, 0, Space.Small)
            )
            .Named("JournalRecord")
            .Sized(ListPopup.RowWidth, 650);
}
