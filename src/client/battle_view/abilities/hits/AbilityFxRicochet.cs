namespace Velmora.Client;

/// <summary>
/// Rikka Whirl's Ricochet: boomerangs circle the unit, which sounds them as it appears, and its shot flies on from the
/// unit that it hits; the second shot is all that the bounce needs to show.
/// </summary>
sealed class AbilityFxRicochet : AbilityFxMark
{
    readonly SoundClip sfxRicochetActivate = Sounds.Named("ricochet");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Boomerangs",
            () => [Fx.Orbit(() => Fx.Spinning(Fx.Image("heroes/weapon/boomerang", 0.36f), -0.5f), 2, 0.54f, -2)]
        );

    public override FxAssets Assets => new([Mark], [sfxRicochetActivate]);

    public override void OnSpawned(TankEffects tankEffects) => Play(sfxRicochetActivate);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        if (shot is not { fromTank: { } shooter, UnitEffects.ricochetShotData: { } bounce })
            return;
        // The playback waits for a shooter's shot to land, and so for this one too.
        shooter.IsShooting = true;
        shooter.tankVisual.Weapon.FireRicochet(View.fightView.Aimed(bounce, shot.targetTank, shot.ricochetTarget));
    }
}
