/*
 * Builds an arena card's node tree and the three clips that move its island. InitArena fills the
 * labels and pictures held here, skips to the idle pose, and then copies the settled height of the
 * content onto the card, whose own height Layout leaves at 0. AwaitArrival and PlayArrival later
 * switch the same clip player to the waiting pose and the arrival clip.
 */
namespace Velmora.Client;

sealed partial class UIArenaListItem
{
    public const float Width = 1240;

    const string IdleClip = "popupArenaIdle";
    const string WaitingClip = "popupArenaCurStart";
    const string ArrivalClip = "popupArenaCurScrollEnded";
    /// <summary>
    /// MostHeroes is twice this, so at 4 columns a card shows at most 8 heroes in two rows.
    /// </summary>
    const int HeroColumns = 4;
    const float HeroScale = 0.8f;
    const float IslandSize = 780;
    const float FrameWidth = 22;
    const float GroundHeight = 2130;

    static readonly Spray Burst = Celebration.Stars with
    {
        Burst = 70,
        Life = (0.8f, 1.4f),
        Speed = (900, 2600),
        Size = (60, 140),
    };

    readonly Picture frame = Kit.Panel();
    readonly Picture img_bg = new() { Fit = PictureFit.Stretch };
    readonly Picture img_ico = Kit.Picture(size: IslandSize);
    readonly LocalizedText lbl_name = Kit.Label("", TextSize.Title);
    readonly LocalizedText lbl_num = Kit.Label("", TextSize.Large, Tone.Yellow.Light);
    readonly UIText lbl_rating = Kit.Label("", TextSize.Large);
    readonly Node img_locked = Kit.Icon("lock", 84);
    /// <summary>
    /// Kept from playing on enable, so that showing a card sets off no burst; the arrival clip
    /// starts it through OnPlayArenaUpFx.
    /// </summary>
    readonly Particles psArenaUpFx = new(Burst) { PlaysOnEnable = false };
    readonly Node herocards = new Grid(
        HeroColumns,
        new Vector2(Sizes.CardWidth, Sizes.CardHeight) * HeroScale,
        new(Space.Tiny, Space.Small)
    )
    {
        Fit = Fit.Both,
        CentersLastRow = true,
    };
    readonly Flow content = new(Axis.Vertical, Space.Tiny) { Fit = Fit.Height, Padding = Space.Large };
    Node panel_heroes = null!;
    ClipPlayer anim = null!;

    /// <summary>The island's place, where the card's rating stands on the bar.</summary>
    public Node center { get; } = new Node().Sized(IslandSize);

    protected override Node Layout()
    {
        var rays = Kit.Rays(1200);
        // The arrival clip starts from the scale of 0.6 and alpha of 0.4 that the waiting pose
        // holds, so the island does not jump when one follows the other. Change both together.
        anim = new(
            Pose(IdleClip, scale: 1, alpha: 1),
            Pose(WaitingClip, scale: 0.6f, alpha: 0.4f),
            Clip.Named(ArrivalClip)
                .Call(OnPlayArenaUpFx)
                .On(img_ico)
                .Scale(0.6f, 1, 0.9f, Ease.OutElastic)
                .Fade(0.4f, 1, 0.1f)
                .On(rays)
                .Show()
        );
        content.Holding(
            Kit.Column(0, lbl_num, lbl_name.Within(880)),
            center.Holding(rays, img_ico, psArenaUpFx),
            Kit.Row(img_locked, Kit.Amount("trophy", lbl_rating)),
            panel_heroes = Kit.Column(
                Kit.Label(Texts.ScrArenas.NewHeroes, color: Palette.Muted).Within(1000),
                herocards
            )
        );
        var info = Kit.InfoButton(OnArenaInfoClick);
        // The ground hangs from the top at a fixed height and is cropped to an area 22 units
        // inside the frame, which leaves the frame's edge in view.
        frame.Fill().Holding(new Node(img_bg.Across(Anchor.Top, GroundHeight)).Fill(FrameWidth).Cropping());
        return new Node(frame, content.Across(Anchor.Top, 0), info.Pin(Anchor.TopRight, -Space.Medium, -Space.Medium))
            .Sized(Width, 0)
            .With(anim);

        // Start and end are equal and the time is 0, so a pose is a clip that sets its values at
        // once.
        Clip Pose(string name, float scale, float alpha) =>
            Clip.Named(name).On(img_ico).Scale(scale, scale, 0).Fade(alpha, alpha, 0).On(rays).Hide();
    }

    /// <summary>
    /// The grid's cells are sized by the same HeroScale, so card and cell must change together.
    /// </summary>
    static UIHeroCard HeroCard() => new UIHeroCard { HasProgress = false }.Scaled(HeroScale);
}
