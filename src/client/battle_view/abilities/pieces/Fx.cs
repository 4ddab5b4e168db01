using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>
/// The pieces of which effects are made. Lengths are in cells and times in seconds. Every piece starts when it is
/// shown, and all but the lasting ones end invisible by themselves.
/// </summary>
static partial class Fx
{
    /// <summary>In front of the units, their marks and their missiles.</summary>
    public const float Depth = -4;

    /// <summary>Between the ground and the tokens, for a piece of a <see cref="Loose"/> effect.</summary>
    public const float Behind = 0.7f - Depth;

    const float AppearSeconds = 0.07f;
    const float VanishSeconds = 0.16f;

    /// <summary>An effect that plays once. Later pieces are drawn over earlier ones.</summary>
    /// <param name="copies">How many are likely to show at once.</param>
    public static Template<Node> Loose(string name, Func<Node[]> pieces, int copies = 1) =>
        new(name, () => new(new Node(pieces()).Depth(Depth))) { PoolInitialCount = copies };

    /// <summary>A picture below <c>content/art</c>, as large as fits a square.</summary>
    /// <param name="body">The colour of its <c>url(#body)</c>.</param>
    public static Picture Image(string path, float size, Tone? body = null) =>
        new Picture(Art.Get(path, body?.Name)).Sized(size);

    /// <summary>One of the white shapes of <c>content/art/fx</c>, as coloured light.</summary>
    public static Picture Light(string shape, Color color, float size) =>
        new Picture(Art.Get($"fx/{shape}")) { Tint = color, Blend = Blend.Additive }.Sized(size);

    /// <summary>Begins the clip of a piece.</summary>
    public static Clip Motion(float delay = 0) => Clip.Named("Motion").At(delay);

    /// <summary>Plays a motion on something whenever it is shown.</summary>
    public static Node Moving(Node actor, Clip motion) => new Node(actor).With(ClipPlayer.Auto(motion));

    /// <summary>Something that appears after a delay, acts out a motion, and fades as that ends.</summary>
    public static Node Prop(Node actor, Clip motion, float delay = 0) =>
        Moving(
            Moving(actor, motion),
            Motion(delay).FadeIn(AppearSeconds).At(motion.Length - VanishSeconds).FadeOut(VanishSeconds)
        );

    /// <summary>The hero's medal springs up before turning rays: whose doing this is.</summary>
    public static Node Emblem(AbilitiesEnum ability, float size = 1.2f, float seconds = 0.8f)
    {
        var hero = HeroLook.Of(ability);
        return Prop(
            new(
                Moving(Light("rays", ToneOf(hero).Light, size * 2.2f), Motion().Turn(0, -50, seconds, Ease.Linear)),
                new Picture(hero.Medal).Sized(size)
            ),
            Motion().Scale(0.2f, 1, 0.25f, Ease.OutBack).At(seconds - VanishSeconds).ScaleTo(1.3f, VanishSeconds)
        );
    }

    /// <summary>A column of light that stands on the origin, shoots up and thins away.</summary>
    public static Node Pillar(Tone tone, float width = 1, float height = 2.5f, float delay = 0)
    {
        Picture Shaft(Color color, float share) =>
            new Picture(Art.Get("fx/shaft"))
            {
                Tint = color,
                Blend = Blend.Additive,
                Fit = PictureFit.Stretch,
            }
                .Sized(width * share, height)
                .Pivoted(Anchor.Bottom);

        return Prop(
            new(Shaft(tone.Base, 1.3f), Shaft(tone.Light.WithAlpha(0.6f), 0.6f)),
            Motion(delay).Scale(new(1, 0.1f), Vector2.One, 0.18f).Then(0.15f).ScaleTo(new Vector2(0.1f, 1.1f), 0.3f),
            delay
        );
    }

    /// <summary>A sheet of light over a stretch of the board, which swells and fades.</summary>
    public static Node Wash(Tone tone, Vector2 size, float seconds = 0.6f, float delay = 0) =>
        Moving(
            Sheet(size, tone.Base, Blend.Additive),
            Motion(delay).Fade(0, 0.55f, seconds * 0.2f).Then().Fade(0.55f, 0, seconds * 0.8f)
        );

    /// <summary>Darkness over a stretch of the board, against which small things stand out.</summary>
    public static Node Shadow(Vector2 size, float seconds) =>
        Prop(Sheet(size, Palette.Ink.WithAlpha(0.5f)), Motion(seconds));

    /// <summary>A rectangle of colour whose soft edge lies just outside the size.</summary>
    public static Picture Sheet(Vector2 size, Color color, Blend blend = Blend.Normal) =>
        new Picture(Art.Get("fx/sheet"))
        {
            Tint = color,
            Blend = blend,
            Fit = PictureFit.Stretch,
        }.Sized(size.X + 0.5f, size.Y + 0.5f);

    static Tone ToneOf(HeroLook hero) => Gem.ToneOf((int)hero.Color);
}
