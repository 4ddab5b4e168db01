/*
 * Stands a shield beside a unit and swings it forward when it blocks. OnSpawned plays the sound of
 * it going up, and HandleShotHitEffects shows the block and its sound for shots that triggered the
 * shield.
 */
namespace Velmora.Client;

/// <summary>Tuskwall's Tower Shield: it stands beside the unit, and swings in front of every shot.</summary>
sealed class AbilityFxShieldSWAT : AbilityFxMark
{
    /// <summary>
    /// One picture for both the mark and the block, so that they read as the same shield.
    /// </summary>
    const string Shield = "marks/rampart";

    /// <summary>
    /// The shield shrinks from 1.5 to its full size of 1 in 0.15 s, and shakes over the same start
    /// until 0.55 s.
    /// </summary>
    readonly Template<Node> psShieldUnitHit = Fx.Loose(
        "TowerBlock",
        () =>
            [
                Fx.Shards(Tone.Yellow, 10, "spark"),
                Fx.Prop(Fx.Image(Shield, 1), Fx.Motion().Scale(1.5f, 1, 0.15f).Turn(0, 16, 0.55f, Ease.Shake)),
                Factor.Of("½", Tone.Steel),
            ]
    );

    readonly SoundClip sfxActivate = Sounds.Named("shield_up");
    readonly SoundClip sfxHit = Sounds.Named("hit_metal");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "TowerShield",
            () => [Fx.Bobbing(Fx.Image(Shield, 0.56f), 0.03f).At(-0.34f, -0.02f)],
            leaveSeconds: FxMark.SlowLeave
        );

    public override FxAssets Assets => new([psShieldUnitHit, Mark], [sfxActivate, sfxHit]);

    public override void OnSpawned(TankEffects tankEffects) => Play(sfxActivate);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // A shot that didn't trigger the shield shows neither block nor sound.
        if (!shot.UnitEffects.triggeredShieldSWAT)
            return;
        spawnFx(psShieldUnitHit, shot.Aim);
        Play(sfxHit);
    }
}
