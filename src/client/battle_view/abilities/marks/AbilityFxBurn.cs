/*
 * Shows burning in two parts: looping flames that a token wears, and a short flare for damage.
 * BurnEffectAdd hands the igniting sound to the inherited Grant, and BurnDamage hands the flare
 * and its sound to the inherited Strike, so this class supplies little more than the pictures,
 * sounds and timing.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Scorchlet's Wildfire: flames lick at every enemy unit, and flare each time that they hurt it.</summary>
sealed class AbilityFxBurn : AbilityFxMark
{
    /// <summary>
    /// The blaze is raised by 0.7 inside a node that sits at -0.5. The scaling works on that node,
    /// so the fire shoots up from near its foot instead of swelling from its middle.
    /// </summary>
    readonly Template<Node> fxBurnDamage = Fx.Loose(
        "Flare",
        () =>
            [
                Fx.Flash(Tone.Red),
                Fx.Prop(
                        Fx.Image("props/blaze", 1.5f).At(0, 0.7f),
                        Fx.Motion()
                            .Scale(new(0.6f, 0.1f), Vector2.One, 0.25f, Ease.OutBack)
                            .Then()
                            .ScaleTo(new Vector2(0.6f, 1.2f), 0.3f)
                    )
                    .At(0, -0.5f),
                Fx.Rise("spark", Tone.Yellow) with
                {
                    Speed = (2, 3.5f),
                },
            ],
        copies: 3
    );

    readonly SoundClip sfxIgnite = Sounds.Named("fire_ignite");
    readonly SoundClip sfxBurnClip = Sounds.Named("fire_burn");

    /// <summary>
    /// The two flames flicker at 0.37 and 0.46 s, so they drift out of step. The copies value
    /// becomes the pool's initial count.
    /// </summary>
    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Flames",
            () =>
                [
                    Flame(-0.34f, 0.37f),
                    Flame(0.34f, 0.46f),
                    Fx.Aura("flame", Tone.Yellow) with
                    {
                        EndColor = Tone.Red.Base,
                    },
                ],
            copies: 3
        );

    protected override bool StaysOnBody => true;

    protected override float DelayAfter => 0.15f;

    public override FxAssets Assets => new([fxBurnDamage, Mark], [sfxIgnite, sfxBurnClip]);

    public void BurnEffectAdd(TokenData tok) => Grant(tok, sfxIgnite);

    public void BurnDamage(TokenData tok) => Strike(tok, fxBurnDamage, sfxBurnClip);

    /// <summary>
    /// The image is lifted by 0.25 before the motion wraps it, so stretching to 1.25 keeps the foot
    /// nearly in place; swapping the two offsets would make the flame grow both up and down.
    /// </summary>
    static Node Flame(float x, float flickerSeconds) =>
        Fx.Moving(
                Fx.Image("props/blaze", 0.55f).At(0, 0.25f),
                Fx.Motion().Scale(Vector2.One, new(0.85f, 1.25f), flickerSeconds, Ease.ThereAndBack).Loop()
            )
            .At(x, -0.32f);
}
