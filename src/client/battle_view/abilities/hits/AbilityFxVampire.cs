/*
 * Shows a shot that feeds the unit that fired it. HandleShotHitEffects gets the hit and, when the
 * vampire flag is set, refreshes the shooter's health and armor, then spawns the bite where the
 * shot was aimed, a heart that flies from there to the shooter, and the heal on the shooter. The
 * bats from Mark are separate: they loop on the unit while it wears the mark.
 */
namespace Velmora.Client;

/// <summary>Count Nibbs's Life Sip: bats circle the unit, and what its shots take flows back to it.</summary>
sealed class AbilityFxVampire : AbilityFxMark
{
    readonly Template<Node> psVampireSteal = Fx.Loose(
        "Bite",
        () => [Fx.Shards(Tone.Red, 9, "drop") with { Color = Tone.Red.Base }]
    );

    readonly Template<Node> psVampireHeal = Fx.Loose(
        "Sip",
        () =>
            [
                Fx.ClosingRing(Tone.Red),
                Fx.Flash(Tone.Red),
                Fx.Rise("plus", Tone.Red).Showing("missiles/heart", Tone.Red),
            ]
    );

    readonly Template<Projectile> fxLifeblood = Missile
        .Of("heart", Flight.Upright, 0.6f, Tone.Red, "drop")
        .Straight(22);
    readonly SoundClip sfxVampireActivation = Sounds.Named("curse");
    readonly SoundClip sfxVampireEffect = Sounds.Named("drain");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark("Bats", () => [Bat(-0.42f, 0.36f, 15), Bat(0.44f, 0.2f, -15), Fx.Aura("drop", Tone.Red)]);

    public override FxAssets Assets =>
        new([psVampireSteal, psVampireHeal, fxLifeblood, Mark], [sfxVampireActivation, sfxVampireEffect]);

    public override void OnSpawned(TankEffects tankEffects) => Play(sfxVampireActivation);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // The pattern is the null check too: a null shot, a shot without a shooter or an unset
        // flag ends here, so vampire is not null below.
        if (shot is not { fromTank: { } vampire, UnitEffects.triggeredVampire: true })
            return;
        // The two fromTank members differ: the outer one is the unit on the board, this one holds
        // the values after the hit.
        var fed = shot.shotData.fromTank;
        vampire.UpdateInfo(fed.hpAfter, fed.armorAfter);
        spawnFx(psVampireSteal, shot.Aim);
        Projectile.Launch(fxLifeblood, shot.Aim, vampire.Node.WorldPosition);
        // Nothing waits for the heart to land, so the heal starts in the same call as its launch.
        spawnFx(psVampireHeal, vampire);
        Play(sfxVampireEffect);
    }

    static Node Bat(float x, float y, float tilt) =>
        Fx.Bobbing(
                Fx.Moving(
                    Fx.Image("missiles/bat", 0.4f, Tone.Violet).Turned(tilt),
                    Fx.Motion().Scale(Vector2.One, new(0.65f, 1.1f), 0.3f, Ease.ThereAndBack).Loop()
                ),
                0.12f
            )
            .At(x, y);
}
