namespace Velmora.Client;

/// <summary>Rikka Whirl's Ricochet: boomerangs circle the unit, and its shot flies on from the unit that it hits.</summary>
sealed class AbilityFxRicochet : AbilityFxMark
{
    readonly Template<Node> psBounce = Fx.Loose(
        "Bounce",
        () =>
            [
                Fx.Ring(Tone.Green, 2.4f),
                Fx.Streaks(Tone.Green),
                Fx.Prop(
                    Fx.Image("heroes/weapon/boomerang", 0.8f, Tone.Green).At(0.6f, 0),
                    Fx.Motion().Turn(0, -540, 0.55f)
                ),
            ]
    );

    readonly SoundClip sfxRicochetActivate = Sounds.Named("ricochet");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Boomerangs",
            () => [Fx.Orbit(() => Fx.Spinning(Fx.Image("heroes/weapon/boomerang", 0.36f), -0.5f), 2, 0.54f, -2)]
        );

    public override FxAssets Assets => new([psBounce, Mark], [sfxRicochetActivate]);

    public override void OnSpawned(TankEffects tankEffects) => Play(sfxRicochetActivate);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        if (shot is not { fromTank: { } shooter, UnitEffects.ricochetShotData: { } bounce })
            return;
        spawnFx(psBounce, shot.Aim);
        // The playback waits for a shooter's shot to land, and so for this one too.
        shooter.IsShooting = true;
        shooter.tankVisual.Weapon.FireRicochet(View.fightView.Aimed(bounce, shot.targetTank, shot.ricochetTarget));
        Play(sfxRicochetActivate);
    }
}
