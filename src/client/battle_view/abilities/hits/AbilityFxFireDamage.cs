/*
 * Marks units whose shots burn and shows the burn when they hit. FireDamageAdd grants the mark to
 * a token with the ignition sound. Later HandleShotHitEffects reads the trigger flags of a shot
 * and spawns the burst where it was aimed.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Bellowyn's Red-Hot Steel: the units glow like a forge, and their hits burst into sparks and flame.</summary>
sealed class AbilityFxFireDamage : AbilityFxMark
{
    /// <summary>
    /// Angle and spin are set to zero so that FacesHeading alone turns the fireballs, each pointing
    /// the way it flies.
    /// </summary>
    readonly Template<Node> psFireHit = Fx.Loose(
        "RedHotHit",
        () =>
            [
                Fx.Flash(Tone.Red, 2.6f),
                Fx.Burst("flame", Tone.Red, 9, 1.1f).Showing("missiles/fireball") with
                {
                    Angle = 0,
                    Spin = 0,
                    Size = (0.45f, 0.6f),
                    FacesHeading = true,
                },
                Fx.Shards(Tone.Yellow, 10, "spark"),
                Factor.Of("+½", Tone.Yellow),
            ]
    );

    readonly SoundClip sfxFireDamageClip = Sounds.Named("fire_ignite");

    /// <summary>
    /// Set once by an initializer, so Assets and later reads get the same template. Written with an
    /// arrow, it would build a new one at each read.
    /// </summary>
    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "RedHot",
            () =>
                [
                    Fx.Halo(Tone.Red, 2).Depth(Fx.BehindToken),
                    Fx.Aura("spark", Tone.Yellow) with
                    {
                        Rate = 12,
                    },
                    Fx.Bobbing(new(Fx.Halo(Tone.Yellow, 0.9f), Fx.Image("missiles/fireball", 0.45f).Turned(-90)))
                        .At(0.4f, 0.28f),
                ],
            copies: 3,
            leaveSeconds: FxMark.SlowLeave
        );

    /// <summary>
    /// The glow stays on a unit that has been killed.
    /// </summary>
    protected override bool StaysOnBody => true;

    public override FxAssets Assets => new([psFireHit, Mark], [sfxFireDamageClip]);

    public void FireDamageAdd(TokenData token) => Grant(token, sfxFireDamageClip);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // Either flag is enough, and a shot with both still bursts once. The ignition sound
        // belongs to the grant and is not repeated here.
        if (shot.UnitEffects.triggeredFireDamage || shot.BaseEffects.triggeredFireDamage)
            spawnFx(psFireHit, shot.Aim);
    }
}
