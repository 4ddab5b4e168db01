/*
 * Lays out one mission row: star, description and progress bar on the left, and on the right a
 * single place shared by the change button, the claim button and the check mark. Init shows
 * exactly one of those three. Two clip players work independently, pulse on the claim button and
 * anim on the whole row. Layout must run before Init, onMissionCompleted or refreshDone, which use
 * what it creates.
 */
namespace Velmora.Client;

sealed partial class UIMissionSlot
{
    const string ClaimClip = "MissionSlotClaim";
    const string RefreshClip = "MissionSlotRefresh";
    /// <summary>
    /// Public because the missions screen reserves this height for each row.
    /// </summary>
    public const float Height = 300;
    const float TextWidth = 790;
    const float ClaimedAlpha = 0.55f;

    /// <summary>
    /// Takes no time; it brings the button back to normal size when Beckoning stops midway.
    /// </summary>
    static readonly Clip Resting = Clip.Named("MissionSlotIdle").Scale(1, 1, 0);
    static readonly Clip Beckoning = Clip.Named("MissionSlotCanClaim").Scale(1, 1.06f, 0.9f, Ease.ThereAndBack).Loop();

    readonly UIText lbl_description = Kit.Label("", TextSize.Large);
    readonly UIProgressBar uiProgressBar = Kit.Bar(Tone.Blue, TextWidth, Kit.OutOf);
    readonly ClipPlayer pulse = new(Resting, Beckoning);
    Button btn_change = null!;
    ClipPlayer anim = null!;
    Node content = null!;
    Node claimedMark = null!;

    public MissionStar Star { get; } = new(difficulty);

    public Button btn_claim { get; private set; } = null!;

    protected override Node Layout()
    {
        Particles sparks = new(Celebration.Stars with { Area = new(1100, 100) }) { PlaysOnEnable = false };
        // The refresh clip unfolds the row from no height to full size, and only then calls
        // ChangeAnimDone, which has the screen refresh its missions.
        anim = new(
            Clip.Named(ClaimClip).Call(sparks.Play).Scale(1, 1.04f, 0.3f, Ease.ThereAndBack),
            Clip.Named(RefreshClip)
                .Call(sparks.Play)
                .Scale(Vector2.UnitX, Vector2.One, 0.45f, Ease.OutBack)
                .Then()
                .Call(ChangeAnimDone)
        );
        // Kept as a node of its own so that Init can fade a claimed mission to 0.55 while the
        // check mark stays clear.
        content = new(
            Star.At(-590, Space.Small),
            Kit.Label($"scr-Missions:{slot}", TextSize.Small, Star.Tone.Light).Within(230).At(-590, -102),
            lbl_description.Sized(TextWidth, 140).Aligned(Anchor.Left).At(-60, 50),
            uiProgressBar.At(-60, -70)
        );
        btn_claim = Kit.Button(Texts.ScrMissions.Claim, Tone.Confirm, OnClaim, ButtonSize.Small).With(pulse);
        btn_change = Kit.Button(Texts.ScrMissions.Change, Tone.Neutral, OnChange, ButtonSize.Small);
        claimedMark = Kit.Icon("check", Sizes.IconLarge);
        return Kit.Panel(content, new Node(btn_claim, btn_change, claimedMark).At(535, 0), sparks)
            .Named($"mission_{slot}")
            .Sized(Sizes.Content, Height)
            .With(anim);
    }
}
