/*
 * Lays out the missions screen as a column: the chest shrine with three stars, a row for each
 * difficulty, the line about the free change, and the panel shown for waiting. The fields assigned
 * here are the handles through which the rest of the class switches these parts. A watcher
 * attached to the root calls Refresh when the watched inventory entries change. The rows and the
 * shrine's stars both come from Difficulties, so that array decides their order and number.
 */
namespace Velmora.Client;

sealed partial class UIScreenMissions
{
    const float ShrineHeight = 1000;

    /// <summary>
    /// Sets the order of the rows from top to bottom. Shrine looks up all three by key, so removing
    /// one here would make it throw.
    /// </summary>
    static readonly MissionSlot[] Difficulties = [MissionSlot.Easy, MissionSlot.Medium, MissionSlot.Hard];

    readonly UIMissionSlot[] rows = [.. Difficulties.Select(slot => new UIMissionSlot(slot))];
    /// <summary>
    /// These are the shrine's own stars; every row makes another one for itself, so the two can be
    /// lit separately.
    /// </summary>
    readonly Dictionary<MissionSlot, MissionStar> goldMissionStars = Difficulties.ToDictionary(
        slot => slot,
        slot => new MissionStar(slot)
    );
    readonly ChestModel chest = new(Sizes.PictureLarge) { Kind = ChestKind.Crown };
    readonly UILabelTimer lbl_missionTimer = Kit.Countdown(color: Tone.Yellow.Light);
    readonly UILabelTimer lbl_chestTimer = Kit.Countdown(TextSize.Display);
    /// <summary>
    /// Lies beside the column, not in it, so the column does not arrange the stars put here.
    /// </summary>
    readonly Node flyingStars = new();
    Button btn_gold_claim_active = null!;
    ClipPlayer anim = null!;
    Node readyLight = null!;
    Node missionsContainer = null!;
    Node panel_progress = null!;
    Node panel_ready = null!;
    Node panel_claimed = null!;
    Node panel_change_mission = null!;
    Node freeChangeWait = null!;
    Node lbl_available = null!;
    Node lbl_opened = null!;

    /// <summary>The chest and its three stars.</summary>
    public Node shrine { get; private set; } = null!;

    protected override Node Layout() =>
        new Node(
            Kit.Column(
                    Space.Medium,
                    shrine = Shrine(),
                    // Each row keeps its place, even while its difficulty has no mission.
                    missionsContainer = Kit.Column([
                        .. rows.Select(row => new Node(row.Node).Sized(Sizes.Content, UIMissionSlot.Height)),
                    ]),
                    panel_change_mission = FreeChange(),
                    panel_claimed = Waiting()
                )
                .Pin(Anchor.Top, 0, -Space.Large),
            flyingStars
        ).With(new InventoryWatcher("MissionsList, MissionChest", () => Refresh()));

    Node Shrine()
    {
        // Silent when the screen is enabled; the clip below sets it off.
        Particles burst = new(Celebration.Stars with { Burst = 50, Speed = (900, 2200) }) { PlaysOnEnable = false };
        // Has to exist before the clips are built, because one of them scales it.
        btn_gold_claim_active = Kit.Button(Texts.ScrMissions.Open, Tone.Main, ClaimGold);
        // The button grows from nothing in 0.4 seconds, while the chest takes 0.8 to settle from
        // 1.35 to its normal size.
        anim = new(
            Clip.Named("scrMissions-complete")
                .Call(burst.Play)
                .On(chest)
                .Scale(1.35f, 1, 0.8f, Ease.OutElastic)
                .On(btn_gold_claim_active)
                .Scale(0, 1, 0.4f, Ease.OutBack)
        );
        // Grouped in one node so that both lights behind the chest can be switched together.
        readyLight = new(Kit.Rays(880), Kit.Glow(800));
        panel_ready = new(btn_gold_claim_active);
        // Shares its place under the chest with panel_ready and lbl_opened, so they would overlap
        // if shown together.
        panel_progress = Kit.Paragraph(Texts.ScrMissions.Hint).Hidden();
        lbl_opened = Kit.Paragraph(Texts.ScrMissions.Opened, color: Palette.Muted);
        return Kit.Panel(
                new Node(Kit.Glow(900, Tone.Violet), readyLight, burst, chest).At(0, -50),
                goldMissionStars[MissionSlot.Easy].At(-340, 190),
                goldMissionStars[MissionSlot.Medium].At(0, 270),
                goldMissionStars[MissionSlot.Hard].At(340, 190),
                new Node(panel_progress, panel_ready, lbl_opened).At(0, -380),
                Kit.Ribbon(Kit.Label(Texts.ScrMissions.Chest, TextSize.Heading)).Pin(Anchor.Top, 0, 52),
                Kit.InfoButton(OnChestInfoClick).Pin(Anchor.TopRight, -Space.Small, -Space.Small)
            )
            .Sized(Sizes.Content, ShrineHeight)
            .With(anim);
    }

    /// <summary>
    /// Holds both wordings, the wait with its countdown and the notice that a change is available.
    /// The first is limited to 900 to leave room for the timer, the second may take 1200.
    /// </summary>
    Node FreeChange() =>
        Kit.Row(
            Kit.Icon("refresh", Sizes.IconSmall),
            freeChangeWait = Kit.Row(
                Space.Tiny,
                Kit.Label(Texts.ScrMissions.FreeChangeIn).Within(900),
                lbl_missionTimer
            ),
            lbl_available = Kit.Label(Texts.ScrMissions.FreeChange, color: Tone.Green.Light).Within(1200)
        );

    /// <summary>
    /// As large as the shrine, so the column keeps its measure when one takes the other's place.
    /// The skip button is named explicitly, since its content is a gem and a label, not a plain
    /// text.
    /// </summary>
    Node Waiting() =>
        Kit.Well(
                Kit.Column(
                    Space.Medium,
                    Kit.Icon("scroll", 240),
                    Kit.Label(Texts.ScrMissions.NextIn, TextSize.Heading),
                    Kit.Row(Kit.Icon("clock", Sizes.Control), lbl_chestTimer),
                    Kit.Button(
                            Tone.Confirm,
                            OnSkipClick,
                            ButtonSize.Medium,
                            Kit.Amount("gem", Kit.Label(Texts.ScrMissions.Skip, TextSize.Heading))
                        )
                        .Named("btn_skip_wait")
                )
            )
            .Sized(Sizes.Content, ShrineHeight);
}
