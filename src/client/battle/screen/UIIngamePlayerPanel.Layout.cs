/*
 * Lays out one side's panel in a battle, with isLow choosing the colours, the turn text and the
 * side on which speech and health changes appear. Layout stacks the layers and binds the hit clip
 * to two of them, the body and the health number, which lie apart so that projectiles can burst in
 * between. BarFill and Fill share the bar's measures: one fixes the left edge, the other sets only
 * the size.
 */
namespace Velmora.Client;

sealed partial class UIIngamePlayerPanel
{
    const string Shake = "BaseHit";
    const string PlateIn = "TurnPlateShow";
    const string PlateOut = "TurnPlateHide";

    const float AvatarSize = 184;
    const float BarLeft = 228;
    const float BarWidth = 1020;
    const float BarHeight = 84;
    const float BarRim = 6;

    /// <summary>The bar's middle below the panel's.</summary>
    const float BarDown = -38;

    /// <summary>The middle of the margin beside the board, and the height of the first change, from the panel's middle.</summary>
    const float ChangesLeft = 90;

    /// <summary>
    /// Upwards for the lower panel and negated for the upper one, so the changes start on the
    /// board's side of either.
    /// </summary>
    const float ChangesRise = 220;

    public readonly UIStickerIngamePanel sticker = new(isLow);
    public readonly UIStickerPhrase stickerPhrase = new();

    readonly UIText lbl_playerName = Kit.Label("", TextSize.Large).Within(620);
    readonly UIText lbl_baseHP = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_shieldsCounter = Kit.Label();
    readonly Picture img_avatar = Kit.Picture(size: AvatarSize);
    /// <summary>
    /// Lies behind the avatar, so the disc shows as a rim of 44 / 2 = 22 around it.
    /// </summary>
    readonly Node img_avatarPremium = new(Kit.Glow(AvatarSize * 1.7f), Kit.Disc(Tone.Yellow, AvatarSize + 44));
    readonly Picture img_hpBar = BarFill(isLow ? Tone.Blue : Tone.Red);
    readonly Picture img_overhpBar = BarFill(Tone.Green);
    readonly UIShinyColor nameShine = new();
    readonly Node panel_shields = new("Shields");
    readonly Node hpChangesContainer = new("HpChanges");
    readonly ClipPlayer panelAnim = new();
    /// <summary>
    /// Each clip sets both scale and opacity from its own start, so either can follow the other.
    /// </summary>
    readonly ClipPlayer panelTurn = new(
        Clip.Named(PlateIn).Scale(0.3f, 1, 0.3f, Ease.OutBack).FadeIn(0.1f),
        Clip.Named(PlateOut).Scale(1, 0.6f, 0.15f, Ease.In).FadeOut(0.15f)
    );

    protected override Node Layout()
    {
        // A name is shown letter for letter; markup typed into it must not style the label.
        lbl_playerName.Label.ReadsTags = false;
        var avatar = new Node(img_avatarPremium, img_avatar).Sized(AvatarSize);
        var bar = Kit.Pill(img_hpBar, img_overhpBar, Kit.Icon("heart", 96).Pin(Anchor.Left, -Space.Tiny));
        var plate = Kit.Tag(isLow ? Texts.ScrIngame.YourTurn : Texts.ScrIngame.EnemyTurn, isLow ? Tone.Blue : Tone.Red);
        // The turn plate hangs by its right end at 228 + 1020 = 1248, where the bar ends, so a
        // longer translation grows to the left.
        var body = Kit.Panel(
            lbl_playerName.With(nameShine).Pin(Anchor.Left, BarLeft, 50),
            panelTurn.Holding(plate.Pin(Anchor.Right)).Pin(Anchor.Left, BarLeft + BarWidth, 52),
            bar.Sized(BarWidth, BarHeight).Pin(Anchor.Left, BarLeft, BarDown),
            avatar.Pin(Anchor.Left, Space.Small, 4),
            panel_shields.Holding(Kit.Icon("shield", 96), lbl_shieldsCounter).Pin(Anchor.Left, AvatarSize, -52)
        );
        // Over what bursts on the panel, so that the base's number reads whole as it falls.
        var reading = new Node(new Node(lbl_baseHP).Sized(BarWidth, BarHeight).Pin(Anchor.Left, BarLeft, BarDown));
        panelAnim.Add(HitClip(body, reading));
        Node speech = new(sticker.At(0, isLow ? 80 : -80), stickerPhrase.At(80, isLow ? 60 : 34));
        // The order of the children is the order of drawing, so moving one changes what covers
        // what.
        return new Node(
            body.Fill(),
            // What hits the base bursts over the panel, not behind it.
            new WorldWindow(Projectile.Depth).Fill(),
            reading.Fill(),
            speech.Pin(Anchor.Left, Space.Small + AvatarSize / 2),
            // Beside the board, where it covers neither the board nor a panel's bar.
            hpChangesContainer.Pin(Anchor.Left, ChangesLeft, isLow ? ChangesRise : -ChangesRise)
        ).Sized(Display.Width - 2 * Space.Small, 220).With(panelAnim);
    }

    static Picture BarFill(Tone tone) => new Picture(Kit.Skin("fill", tone)).Pin(Anchor.Left, BarRim);

    /// <summary>
    /// The width starts at the height, 84 - 12 = 72, so that a sliver of health keeps its shape,
    /// and ends at 1020 - 12 = 1008. A share of 0.5 gives 540, more than 1 still gives 1008, and
    /// zero or less hides the fill.
    /// </summary>
    static void Fill(Picture fill, float share)
    {
        const float Height = BarHeight - 2 * BarRim;
        fill.Node.Active = share > 0;
        fill.Sized(float.Lerp(Height, BarWidth - 2 * BarRim, Maths.Clamp01(share)), Height);
    }

    /// <summary>
    /// Body and number get the same shake, or the number would slide off its bar. Only the body is
    /// tinted, from 0.6 down to 0, where the look is set to null and the panel has its own colours
    /// again.
    /// </summary>
    static Clip HitClip(Node body, Node reading)
    {
        var flash = Look.Silhouette(Tone.Red.Base, 0);
        return Clip.Named(Shake)
            .On(reading)
            .Move(default, new(22, 12), 0.4f, Ease.Shake)
            .On(body)
            .Move(default, new(22, 12), 0.4f, Ease.Shake)
            .Drive(amount => (flash.Amount, body.Look) = (amount, amount > 0 ? flash : null), 0.6f, 0, 0.3f);
    }
}
