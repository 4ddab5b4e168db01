/*
 * Builds the card that the other half of the class fills: a clickable area holding the border, the
 * face with its portrait, medal and gem, and the copies bar at the foot. Parts that depend on the
 * hero's state, such as the glitter, the tag, the arrow and the two plates, start hidden, and the
 * filling methods switch them on. HasProgress decides the card's height here, so it has to be set
 * before Layout runs.
 */
namespace Velmora.Client;

sealed partial class UIHeroCard
{
    /// <summary>With its bar.</summary>
    public const float Height = Sizes.CardHeight + Space.Tiny / 2 + Sizes.Bar;

    /// <summary>
    /// Used for both the medal and the gem, so that the two corners match; the level label is kept
    /// within it too.
    /// </summary>
    const float BadgeSize = 112;

    static readonly Clip Ready = Clip.Named("lvlup_ready").MoveTo(0, 22, 0.7f, Ease.ThereAndBack).Loop();

    readonly Card frame = Kit.Card(Tone.Steel, Tone.Panel);
    /// <summary>
    /// The coloured border starts disabled, and each filling disables it again, so ShowBorder has
    /// to be called after Init, as the collection does.
    /// </summary>
    readonly Picture img_bg = new() { Enabled = false, ArtScale = 1.3f };
    readonly Picture img_medal = Kit.Picture(size: BadgeSize);
    readonly UIText lbl_lvl = Kit.Label();
    readonly LocalizedText lbl_arena_unlock = Kit.Label("", TextSize.Small);
    /// <summary>
    /// Sits on the arrow's node; StartAnim and StopAnim only switch that node on and off.
    /// </summary>
    readonly ClipPlayer fxLvlUp = ClipPlayer.Auto(Ready);
    Button button = null!;
    Node glitter = null!;
    Node panel_new = null!;
    Node panel_arena_lock = null!;
    Node panel_not_found = null!;

    public Picture img_icon { get; } = Kit.Picture(size: 296);

    /// <summary>The gem, with the power on it.</summary>
    public Picture img_power { get; } = Kit.Picture(size: BadgeSize);
    public UIText lbl_name { get; } = Kit.Label();
    public CopiesBar progress { get; } = new(Sizes.CardWidth);

    static Sprite Unknown => Art.Get("heroes/unknown");

    protected override Node Layout()
    {
        button = Kit.Clickable(OnClick).Sized(Sizes.CardWidth, HasProgress ? Height : Sizes.CardHeight);
        progress.Node.Active = HasProgress;
        // The border comes first, behind the face. Its 28 of extra height is twice the offset of
        // 14, so it shows equally above and below.
        Node body = new(
            img_bg.Across(Anchor.Top, Sizes.CardHeight + 28, 14, -14),
            Face().Pin(Anchor.Top),
            progress
                .Pin(Anchor.Bottom)
                .Holding(Kit.Icon("arrow-up", 84).Pin(Anchor.Left, -Space.Tiny).With(fxLvlUp).Hidden()),
            panel_arena_lock = Plate(Kit.Amount("lock", lbl_arena_unlock.Within(230))),
            panel_not_found = Plate(Kit.Label(Texts.ScrHeroes.CardNotFound, TextSize.Small, Palette.Muted).Within(290))
        );
        return button.Holding(body.Fill().With(new PressFeedback(button)));

        // Has the bar's height and place, because ShowUnfound hides the bar and shows one of the
        // two plates instead.
        static Node Plate(Node words) => Kit.Pill(words).Sized(Sizes.CardWidth, Sizes.Bar).Pin(Anchor.Bottom).Hidden();
    }

    Card Face() =>
        frame.Holding(
            img_icon.At(0, 8),
            glitter = new Node(
                Celebration.Glitter(new(Sizes.CardWidth - Space.Large, Sizes.CardHeight - Space.Large))
            ).Hidden(),
            lbl_name.Within(Sizes.CardWidth - Space.Large).Pin(Anchor.Bottom, 0, 26),
            img_medal.Pin(Anchor.TopLeft, -14, 18),
            img_power.Pin(Anchor.TopRight, 12, 16).Holding(lbl_lvl.Within(BadgeSize).At(0, -2)),
            panel_new = Kit.Tag(Kit.Label(Texts.ScrHeroes.CardNew, TextSize.Small).Within(150), Tone.Red)
                .Pin(Anchor.Top, 0, 16)
                .Hidden()
        );
}
