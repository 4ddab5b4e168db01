/*
 * Builds one deal's bar, with the offer and its glow above and the controls below. The start
 * button, progress, claim button and claimed mark lie on one spot, which works because Enter shows
 * at most one of them. The hand is switched apart from these, through IsTutorialDeal. Nodes
 * declared as null are made in Layout, so Init must not run before it.
 */
namespace Velmora.Client;

sealed partial class UIMysticHouseBar
{
    public const float Height = 404;
    const float ClaimedAlpha = 0.4f;

    readonly Picture img_ico_deal = Kit.Picture(size: 170);
    readonly UIText lbl_amount = Kit.Label("", TextSize.Heading);
    readonly LocalizedText lbl_rarity = Kit.Label("", TextSize.Small);
    readonly UILabelTimer lbl_timer = Kit.Countdown();
    readonly UIProgressBar uiProgress = Kit.Bar(Tone.Violet, 330, height: 84);
    Node state_progress = null!;
    /// <summary>
    /// Stays still when the bar appears; PlayFx starts it.
    /// </summary>
    readonly Particles psFx = new(Celebration.Stars with { Color = Tone.Violet.Light }) { PlaysOnEnable = false };
    readonly Node doneLight = Kit.Glow(360);
    Button btn_start = null!;
    Button btn_claim = null!;
    Node state_claimed = null!;
    Node offer = null!;
    Node pointer = null!;

    protected override Node Layout()
    {
        btn_start = Kit.PriceButton("gem", OnStartClick, Tone.Neutral, ButtonSize.Small);
        btn_claim = Kit.Button(Texts.ScrBase.DealClaim, Tone.Confirm, OnClaimClick, ButtonSize.Small);
        state_claimed = Kit.Amount("check", Kit.Label(Texts.ScrBase.DealClaimed, color: Palette.Muted).Within(260));
        // The hand moves 20 to the right and 24 down, then back, without end. It starts hidden,
        // until the building's Refresh sets IsTutorialDeal.
        pointer = Kit.Icon("hand", 150)
            .At(130, -50)
            .With(
                ClipPlayer.Auto(Clip.Named("Point").Move(Vector2.Zero, new(20, -24), 0.8f, Ease.ThereAndBack).Loop())
            );
        state_progress = Kit.Column(
                Space.Tiny,
                Kit.Label(Texts.ScrBase.DealConverting, TextSize.Small, Palette.Muted),
                uiProgress.Holding(lbl_timer)
            )
            .At(0, 18);
        offer = Kit.Row(Space.Tiny, img_ico_deal, Kit.Column(0, lbl_amount.Within(190), lbl_rarity.Within(190)));
        return Kit.Well(
                new Node(doneLight, offer).At(0, 70),
                new Node(btn_start, state_progress, btn_claim, state_claimed, pointer.Hidden()).At(0, -116),
                psFx
            )
            .Named($"deal_{slot}");
    }
}
