/*
 * Marks a unit with a badge and shows the execution when its trigger fires. HandleShotHitEffects
 * reads the flag of the shot and, if it is set, spawns the scythe at the point of aim with its
 * sound; other shots pass without effect.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Lastwink's Final Cut: a scythe sweeps through whomever the marked unit shoots.</summary>
sealed class AbilityFxKiller : AbilityFxMark
{
    /// <summary>
    /// The scythe swings about the foot of its shaft, 160 degrees in 0.3 s, while the slash sweeps
    /// 270 degrees the same way in 0.5 s and so trails behind it.
    /// </summary>
    readonly Template<Node> psKillerHit = Fx.Loose(
        "FinalCut",
        () =>
            [
                Fx.Smoke(Tone.Violet, 9, 0.9f),
                Fx.Flash(Tone.Violet, 3),
                Fx.Prop(Fx.Image("missiles/slash", 2.1f, Tone.Violet).At(0.15f, 0), Fx.Motion().Turn(130, -140, 0.5f)),
                Fx.Prop(
                        Fx.Image("heroes/weapon/scythe", 1.7f, Tone.Red).Pivoted(Anchor.Bottom),
                        Fx.Motion().Turn(60, -100, 0.3f).Then(0.3f)
                    )
                    .At(-0.6f, -0.3f),
            ]
    );

    readonly SoundClip sfxKiller = Sounds.Named("execute");

    protected override Template<FxMark> Mark { get; } =
        Fx.Badge(AbilitiesEnum.AbilityKiller, () => [Fx.Halo(Tone.Violet, 1)]);

    protected override bool IsTopAligned => true;

    public override FxAssets Assets => new([psKillerHit, Mark], [sfxKiller]);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // Looks at the unit's effects alone; the base's are not asked.
        if (!shot.UnitEffects.triggeredKiller)
            return;
        spawnFx(psKillerHit, shot.Aim);
        Play(sfxKiller);
    }
}
