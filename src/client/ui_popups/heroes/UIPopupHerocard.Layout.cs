/*
 * Builds the hero popup's nodes and its upgrade animation. Layout creates the whole tree once,
 * with every panel in it; ShowHero, ShowPower and ShowStanding then fill the labels and switch
 * panels on or off for the card at hand. The clip made by Upgrading calls back into the popup
 * midway and at its end, so the new power and the base's experience appear in step with the
 * movement.
 */
namespace Velmora.Client;

sealed partial class UIPopupHerocard
{
    /// <summary>
    /// Show uses this name to skip a running upgrade to its end before another hero is filled in.
    /// </summary>
    const string UpgradeClip = "PopupHeroUpdate";
    const float FigureSize = 420;
    const float StageHeight = 620;

    /// <summary>
    /// Takes no time and sets the scale to 1, so a button stopped in mid-pulse does not stay
    /// enlarged.
    /// </summary>
    static readonly Clip Resting = Clip.Named("UpgradeCardBtnIdle").Scale(1, 1, 0);
    static readonly Clip Beckoning = Clip.Named("UpgradeCardBtn").Scale(1, 1.05f, 0.9f, Ease.ThereAndBack).Loop();

    readonly Card stage = Kit.Card(Tone.Steel, Tone.Panel);
    /// <summary>
    /// The upgrade clip moves and whitens this node, not the figure, since ShowHero destroys the
    /// figure and adds a new one for each hero shown.
    /// </summary>
    readonly Node pedestal = new();
    readonly Node rays = Kit.Rays(StageHeight - Space.Medium);
    /// <summary>
    /// The burst belongs to the moment the power changes, so OnAnimUpgradeChangePower starts it,
    /// not the popup's appearance.
    /// </summary>
    readonly Particles sparks = new(Celebration.Stars) { PlaysOnEnable = false };
    /// <summary>
    /// ShowNextLevel picks the clip: Beckoning when there are enough cards for the upgrade, Resting
    /// otherwise. Gold and colors do not count here; their prices show whether they suffice.
    /// </summary>
    readonly ClipPlayer upgradePulse = new(Resting, Beckoning);
    readonly CopiesBar uiProgress = new(480);
    readonly Picture img_power_bg = Kit.Picture(size: 210);
    readonly Picture img_icon_skill = Kit.Picture(size: 190);
    readonly Picture img_icon_color = Kit.Picture(size: 84);
    readonly UIText lbl_hero_name = Kit.Label("", TextSize.Heading);
    readonly LocalizedText lbl_rarity = Kit.Label("", TextSize.Large);
    readonly LocalizedText lbl_level = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_power_value = Kit.Label("", TextSize.Title);
    readonly UIText lbl_skill_name = Kit.Label("", TextSize.Large);
    readonly UIText lbl_skill_descr = Kit.Paragraph(width: 940);
    readonly UIText lbl_card_history = Kit.Paragraph(size: TextSize.Small, color: Palette.Muted);
    readonly LocalizedText lbl_upgrade_next = Kit.Label("", TextSize.Large);
    readonly UIText lbl_power_value_next = Kit.Label("", TextSize.Large);
    readonly UIText lbl_base_exp_next = Kit.Label("", TextSize.Large);
    readonly UIText lbl_upgrade_gold_cost = Kit.Label("", TextSize.Large);
    readonly UIText lbl_upgrade_color_cost = Kit.Label("", TextSize.Large);
    readonly LocalizedText lbl_restricted = Kit.Label();
    readonly LocalizedText lbl_notFound = Kit.Paragraph(width: 1000);
    /// <summary>
    /// Layout leaves this unset. ShowHero assigns it, so it has to run before the upgrade clip
    /// reaches its call to figure.Attack.
    /// </summary>
    HeroFigure figure = null!;
    ClipPlayer anim = null!;
    Button btn_close = null!;
    Button btn_addToTeam = null!;
    Node buttons = null!;
    Node panel_nextlvl = null!;
    Node panel_maxlvl = null!;
    Node panel_notFound = null!;
    Node panel_bestPower = null!;
    Node panel_upgrade_restricted = null!;
    /// <summary>
    /// Turned on only if an upgrade's answer is still awaited after SpinnerDelay; ShowStanding can
    /// turn it off but never on.
    /// </summary>
    readonly Node spinner_upgrade = Kit.Spinner(Sizes.Icon).Hidden();

    public Button btn_upgrade { get; private set; } = null!;

    protected override Node Layout()
    {
        var popup = Kit.Popup(
            lbl_hero_name,
            OnClose,
            Showcase(),
            Kit.Inset(
                Kit.Row(
                    img_icon_skill,
                    Kit.Column(Space.Tiny, lbl_skill_name.Within(940), lbl_skill_descr.Aligned(Anchor.Left))
                        .Flush(Anchor.Left)
                )
            ),
            lbl_card_history,
            panel_nextlvl = NextLevel(),
            panel_maxlvl = Kit.TopLevel(Texts.PppHero.MaxLevel),
            panel_notFound = Kit.Inset(Kit.Row(Kit.Icon("question"), lbl_notFound.Aligned(Anchor.Left))),
            buttons = Buttons()
        );
        // Kept so that SetBlocked can disable closing while the popup holds the player.
        btn_close = Kit.CloseButtonOf(popup);
        // Upgrading binds to pedestal and img_power_bg, both created with the popup's fields, so
        // one clip serves every hero.
        return popup.With(anim = new(Upgrading()));
    }

    static Node Figure(string caption, float width, params ReadOnlySpan<Node> values) =>
        Kit.Column(Space.Tiny, Kit.Label(caption, TextSize.Small, Palette.Muted).Sized(width, 48), Kit.Row(values));

    Node Showcase() =>
        stage
            .Sized(Sizes.PopupContent, StageHeight)
            .Holding(
                new Node(rays, pedestal.At(0, -Space.Medium), sparks).At(-280, 0),
                Kit.Column(
                        Space.Tiny,
                        lbl_rarity.Within(500),
                        lbl_level.Within(500),
                        Kit.Row(
                            Kit.Label(Texts.PppHero.Power, TextSize.Large).Within(260),
                            img_power_bg.Holding(lbl_power_value.At(0, -4))
                        ),
                        uiProgress
                    )
                    .At(300, 0)
            );

    Node NextLevel() =>
        Kit.Inset(
            lbl_upgrade_next,
            Kit.Row(
                Figure(Texts.PppHero.Power, 270, Kit.Amount("arrow-up", lbl_power_value_next)),
                Figure(Texts.PppHero.BaseExp, 310, Kit.Amount("experience", lbl_base_exp_next)),
                Figure(
                    Texts.PppHero.Cost,
                    530,
                    Kit.Amount("gold", lbl_upgrade_gold_cost),
                    Kit.Row(Space.Tiny, img_icon_color, lbl_upgrade_color_cost)
                )
            )
        );

    Node Buttons()
    {
        btn_addToTeam = Kit.Button(Texts.PppHero.AddToDeck, Tone.Neutral, OnAddClick);
        // Held by the button's face, the tag disappears along with the button when the hero is
        // already in the deck, whatever panel_bestPower is set to.
        btn_addToTeam.Face.Holding(panel_bestPower = Kit.Tag(Texts.PppHero.BestPower, Tone.Red).Pin(Anchor.Top, 0, 36));
        btn_upgrade = Kit.Button(Texts.PppHero.Upgrade, Tone.Confirm, OnUpgradeClick).With(upgradePulse);
        btn_upgrade.Face.Holding(spinner_upgrade.Pin(Anchor.Right, Space.Small));
        // The lock notice takes the upgrade button's size because it takes its place: ShowStanding
        // shows the button only when the hero is not restricted, so the two are never visible
        // together and the row keeps its width.
        var size = btn_upgrade.Node.Size;
        panel_upgrade_restricted = Kit.Well(
                Kit.Icon("lock", 84).Pin(Anchor.Left, Space.Small),
                lbl_restricted.Fill(120, Space.Small, Space.Small, Space.Small)
            )
            .Sized(size.X, size.Y);
        return Kit.Row(Space.Medium, btn_addToTeam, btn_upgrade, panel_upgrade_restricted);
    }

    /// <summary>The hero crouches and glows, springs up as its power changes, and settles.</summary>
    Clip Upgrading()
    {
        var glow = Look.Silhouette(Color.White, 0);
        // At 0 the look is removed altogether, not left as a glow of no strength. That also clears
        // the grey of a hero not yet found, so Show skips the clip before ShowHero sets that look.
        Action<float> whiten = amount => (glow.Amount, pedestal.Look) = (amount, amount > 0 ? glow : null);
        // The first stage ends with the hero squashed to 0.8 of its height and fully white, which
        // covers the change of power. The second fades the glow in 0.4 seconds while the hero
        // springs back from 1.3 to 1 in 0.7. Base experience comes last, so that its popup does
        // not cover the celebration.
        return Clip.Named(UpgradeClip)
            .On(pedestal)
            .ScaleTo(new Vector2(1.1f, 0.8f), 0.45f)
            .Drive(whiten, 0, 1, 0.45f, Ease.In)
            .Then()
            .Call(OnAnimUpgradeChangePower)
            .Drive(whiten, 1, 0, 0.4f)
            .Scale(1.3f, 1, 0.7f, Ease.OutElastic)
            .On(img_power_bg)
            .Scale(1, 1.5f, 0.5f, Ease.ThereAndBack)
            .Then()
            .Call(ShowBaseExperience);
    }
}
