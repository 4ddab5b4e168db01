/*
 * Builds the view of a running challenge: the prize panel, the two tallies of wins and defeats,
 * and beneath them either the way to the next battle or the claim. It also composes the win clip,
 * which ties the number, the sparks and the chest to the progress bar. Init fills the tree and
 * picks the lower panel, and PlayWinAnim starts the bar and the clip together.
 */
namespace Velmora.Client;

sealed partial class UIPanelChallengeStarted
{
    const string WinClip = "challenge_win";
    /// <summary>
    /// Two tallies of this width and one small gap between them add up to Sizes.Content.
    /// </summary>
    const float HalfWidth = (Sizes.Content - Space.Small) / 2;

    readonly UIText lbl_title = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_wins = Kit.Label("", TextSize.Display);
    readonly LocalizedText lbl_result = Kit.Paragraph(size: TextSize.Large);
    readonly UIProgressBarNew uiProgressBar = Kit.CountingBar(Tone.Green, HalfWidth - 2 * Space.Medium);
    readonly ChallengePrize prize = new(TextSize.Title);
    /// <summary>
    /// Shows only what one more win would add, hence the plus sign; Init passes it differences, not
    /// totals.
    /// </summary>
    readonly ChallengePrize nextPrize = new(TextSize.Large, "+", Tone.Green.Light);
    readonly ChestModel chest = new(620) { Kind = ChestKind.ChallengeSmall };
    readonly Node rays = Kit.Rays(900);
    readonly Node imgs_defeat = Kit.Row();
    Button btn_claim = null!;
    Button btn_info = null!;
    ClipPlayer anim = null!;
    Node panel_progress = null!;
    Node panel_reward = null!;

    protected override Node Layout()
    {
        // The sparks must not go off when the panel is merely activated; the clip plays them.
        Particles sparks = new(Celebration.Stars) { PlaysOnEnable = false };
        Node wins = Kit.Row(Kit.Icon("trophy", Sizes.Control), lbl_wins);
        // The steps wait for the bar's countingTime, so the number changes and the sparks fly as
        // the bar arrives at the new win. Both scalings use ThereAndBack and so end at 1, the size
        // they began with.
        anim = new(
            Clip.Named(WinClip)
                .At(uiProgressBar.countingTime)
                .Call(OnAnimWinChange)
                .Call(sparks.Play)
                .On(wins)
                .Scale(1, 1.5f, 0.4f, Ease.ThereAndBack)
                .On(chest)
                .Scale(1, 1.15f, 0.4f, Ease.ThereAndBack)
        );
        // Init activates this panel while the run goes on and panel_reward once it is done, never
        // both.
        panel_progress = Kit.Column(
            Space.Medium,
            Kit.Row(Space.Medium, Kit.Label(Texts.ScrChallenges.NextWin, TextSize.Large).Within(600), nextPrize),
            Kit.Button(Texts.ScrChallenges.Battle, Tone.Main, OnBattleClick, ButtonSize.Large)
                .Named("btn_challenge_battle")
        );
        btn_claim = Kit.Button(Texts.ScrChallenges.Claim, Tone.Confirm, OnClaimClick, ButtonSize.Large);
        panel_reward = Kit.Column(Space.Medium, lbl_result, btn_claim);
        return new Node(
            Kit.Column(
                    Prize(),
                    Kit.Row(
                        Tally(Texts.ScrChallenges.Wins, wins.At(0, 10), sparks, uiProgressBar.At(0, -130)),
                        Tally(Texts.ScrChallenges.Defeats, imgs_defeat.At(0, -40))
                    ),
                    Kit.Gap(),
                    panel_progress,
                    panel_reward
                )
                .Pin(Anchor.Top, 0, -Space.Large)
        ).With(anim);
    }

    static Node Tally(string caption, params ReadOnlySpan<Node> content) =>
        Kit.Panel([Kit.Label(caption, TextSize.Large, Palette.Muted).Within(HalfWidth).At(0, 140), .. content])
            .Sized(HalfWidth, 420);

    /// <summary>
    /// Besides returning the panel it assigns btn_info, to which OnShowDropClick attaches the drop
    /// hint.
    /// </summary>
    Node Prize() =>
        Kit.Panel(
                new Node(Kit.Glow(950, Tone.Violet), rays, chest).At(0, 110),
                Kit.Well(Kit.Label(Texts.ScrChallenges.Prize, color: Palette.Muted).At(0, 84), prize.At(0, -34))
                    .Sized(Sizes.PopupContent, 270)
                    .Pin(Anchor.Bottom, 0, Space.Medium),
                Kit.Ribbon(lbl_title).Pin(Anchor.Top, 0, 52),
                btn_info = Kit.InfoButton(OnShowDropClick).Pin(Anchor.TopRight, -Space.Small, -Space.Small)
            )
            .Sized(Sizes.Content, 1100);
}
