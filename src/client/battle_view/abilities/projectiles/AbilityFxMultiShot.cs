/*
 * Shows one shell per call, so a volley takes repeated calls. PlayMultiShotFx settles the aim and
 * the gun's place first, then records a step that shows the gunner, draws a tracer to the aim and
 * hands the shot to Impact. The templates' pools are sized by the ability's number of shots.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Peppershot's Broadside: shell after shell leaves his medal, and bursts under a gunsight.</summary>
sealed class AbilityFxMultiShot : AbilityFx
{
    readonly Template<Node> psMultishotFx = Fx.Loose(
        "Broadside",
        () =>
            [
                .. Blast.Of(Tone.Yellow, 0.7f),
                Fx.Shards(Tone.Steel, 5).Showing("missiles/ball"),
                Fx.Prop(
                    Fx.Image("fx/reticle", 1.4f).Tinted(Tone.Red.Base),
                    Fx.Motion().Scale(1.6f, 1, 0.15f).Turn(45, 0, 0.45f)
                ),
            ],
        copies: AbilityMultiShot.ShotsCount
    );

    /// <summary>
    /// The emblem has sprung up after 0.25 seconds and begins to swell away at 0.45 - 0.16 = 0.29.
    /// </summary>
    readonly Template<Node> psGunner = Fx.Loose(
        "Gunner",
        () => [Fx.Smoke(Tone.Steel), Fx.Emblem(AbilitiesEnum.AbilityMultiShot, seconds: 0.45f)],
        copies: AbilityMultiShot.ShotsCount
    );

    readonly Template<LaserBeam> fxTracer = new("Tracer", () => new(Tone.Yellow, 0.09f, 0.22f))
    {
        PoolInitialCount = AbilityMultiShot.ShotsCount,
    };

    readonly SoundClip sfxHit = Sounds.Named("attack_gun");

    protected override float DelayAfter => 0.3f;

    public override FxAssets Assets => new([psMultishotFx, psGunner, fxTracer], [sfxHit]);

    public void PlayMultiShotFx(ShotData shotData)
    {
        var shot = View.fightView.Aimed(shotData);
        var gun = FieldCenter(game.isBottomTurn);
        Record(() =>
        {
            spawnFx(psGunner, gun);
            // Only the place where the beam is spawned takes the missiles' depth; Emit still gets
            // the plain centre of the field.
            spawnFx(fxTracer, gun with { Z = Projectile.Depth }).Emit(gun, shot.Aim);
            Impact(shot, psMultishotFx, sfxHit);
        });
    }
}
