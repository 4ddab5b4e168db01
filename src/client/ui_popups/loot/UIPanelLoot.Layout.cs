/*
 * Builds the large card's node tree and the clips that move it. Each clip is named after a Motion,
 * and playing one means restarting the player with that name. The clips hand over to each other:
 * TurnAway leaves the card edge on, where TurnUp begins, and Arrive resets the nodes for the next
 * prize. They share the white flash, the glow and the rays, so a change to where one clip ends
 * usually needs a matching change where the next begins.
 */
namespace Velmora.Client;

sealed partial class UIPanelLoot
{
    /// <summary>
    /// No width and slightly more height: the card is seen from its side, so back and face can be
    /// swapped unnoticed.
    /// </summary>
    static readonly Vector2 EdgeOn = new(0, 1.12f);
    static readonly Clip Hover = Clip.Named("Hover").MoveTo(0, 14, 2.4f, Ease.ThereAndBack).Loop();

    readonly ClipPlayer anim = new();
    readonly LootFace face = new(hasProgress: true);
    readonly Picture back = new(Art.Get("shop/card-back"));
    readonly Picture rays = Kit.Rays(Sizes.CardWidth * scale * 2.3f);
    readonly Picture glow = Kit.Glow(Sizes.CardWidth * scale * 2.3f);
    readonly UIText lbl_title = Kit.Label("", TextSize.Title);
    readonly UIText lbl_subtitle = Kit.Label("", TextSize.Large);
    readonly UIText lbl_added = Kit.Label("", TextSize.Display);
    readonly Node effects = new();
    /// <summary>
    /// Starts with no white. The suspense clips raise its amount, and TurnUp takes it from 0.9 back
    /// to 0.
    /// </summary>
    readonly Look flash = Look.Silhouette(Color.White, 0);
    Node panel_fortune = null!;
    Node traveller = null!;
    Node card = null!;
    Node info = null!;
    (Vector2 Way, float Scale) flight;

    /// <summary>The card's clips, one for each stage that <see cref="Show"/> and <see cref="Hide"/> play in turn.</summary>
    enum Motion
    {
        Arrive,
        Hesitate,
        Tremble,
        TurnAway,
        TurnUp,
        Fly,
        Leave,
    }

    /// <summary>The room for the texts above and below the card.</summary>
    public float TextWidth { get; init; } = Sizes.Content;

    /// <summary>
    /// The nesting keeps movements apart: the traveller flies, shakes and fades, the unnamed node
    /// around the card hovers, and the card itself only scales to turn or shrink. The light and
    /// texts belong to the traveller but not to the hovering node, so they travel along without
    /// bobbing.
    /// </summary>
    protected override Node Layout()
    {
        var size = new Vector2(Sizes.CardWidth, Sizes.CardHeight) * scale;
        card = new Node(back.Fill(), face.Scaled(scale)) { Look = flash }.Fill();
        info = new Node(
            Kit.Column(0, lbl_title.Within(TextWidth), lbl_subtitle.Within(TextWidth))
                .Pivoted(Anchor.Bottom)
                .At(0, size.Y / 2 + Space.Large),
            lbl_added.Within(TextWidth),
            panel_fortune = Kit.Tag(Kit.Label(Texts.ScrChestLoot.Fortune, TextSize.Heading), Tone.Green)
                .At(size.X / 2, -size.Y / 5)
                .Turned(12)
        );
        traveller = new Node(glow, rays, effects, new Node(card).Fill().With(ClipPlayer.Auto(Hover)), info).Fill();
        foreach (var clip in Motions())
            anim.Add(clip);
        return new Node(traveller).Sized(size.X, size.Y).With(anim).Hidden();
    }

    /// <summary>
    /// Layout adds each of these to the player once. A Motion without a clip here would leave Play
    /// with a name that was not added.
    /// </summary>
    IEnumerable<Clip> Motions()
    {
        // It also takes back whatever the other motions left behind.
        yield return Begin(Motion.Arrive, info)
            .Fade(0, 0, 0)
            .On(rays)
            .Fade(0, 0, 0)
            .On(glow)
            .Fade(0, 0, 0)
            .On(face)
            .Hide()
            .On(back)
            .Show()
            .On(card)
            .Scale(1, 1, 0)
            .On(traveller)
            .At(ChestModel.WindUp)
            .FadeIn(0.05f)
            .Move(origin, Vector2.Zero, 0.28f)
            .Scale(0.15f, 1, 0.28f)
            .Turn(-25, 0, 0.28f);

        // Strength grows with length: 0.35 seconds turn by up to 4.4 degrees and swell to 1.042,
        // while the full second of Tremble gives 7 degrees and 1.12.
        yield return Suspense(Motion.Hesitate, 0.35f);
        yield return Suspense(Motion.Tremble, 1);
        yield return Begin(Motion.TurnAway, card).Scale(Vector2.One, EdgeOn, 0.1f, Ease.In);

        // Back and face change places at the very start, while the card still has no width.
        yield return Begin(Motion.TurnUp, card)
            .Scale(EdgeOn, Vector2.One, 0.26f, Ease.OutBack)
            .Drive(amount => flash.Amount = amount, 0.9f, 0, 0.26f)
            .On(traveller)
            .Scale(1.1f, 1, 0.26f)
            .On(back)
            .Hide()
            .On(face)
            .Show()
            .On(glow)
            .Fade(1, 0.6f, 0.26f)
            .On(rays)
            .FadeIn(0.2f)
            .On(info)
            .FadeIn(0.15f)
            .Scale(0.8f, 1, 0.26f, Ease.OutBack);

        // The flight is read frame by frame through ShowFlight rather than fixed here, since its
        // target is known only when FlyTo sets it just before playing.
        yield return Begin(Motion.Fly, traveller).Drive(ShowFlight, 0, 1, 0.35f, Ease.InOut);
        yield return Begin(Motion.Leave, traveller).FadeOut(0.14f).On(card).Scale(1, 0.7f, 0.14f, Ease.In);
    }

    // The light behind the card gives its rarity away a moment before it turns.
    Clip Suspense(Motion motion, float seconds) =>
        Begin(motion, traveller)
            .Turn(0, 3 + 4 * seconds, seconds, Ease.Shake)
            .Scale(1, 1 + 0.12f * seconds, seconds, Ease.In)
            .Drive(amount => flash.Amount = amount, 0, 0.5f * seconds, seconds, Ease.In)
            .On(glow)
            .FadeIn(seconds / 2);

    /// <summary>
    /// Share runs from 0 to 1. With a flight scale of 0.6, a share of 0.5 gives a scale of 0.8 at
    /// half the way.
    /// </summary>
    void ShowFlight(float share) => traveller.Scaled(float.Lerp(1, flight.Scale, share)).Nudge = flight.Way * share;

    static Clip Begin(Motion motion, Node node) => Clip.Named($"{motion}").On(node);
}
