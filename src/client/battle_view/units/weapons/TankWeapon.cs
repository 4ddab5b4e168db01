namespace Velmora.Client;

/// <summary>Makes a unit's shot visible, and tells the fight view when it arrives.</summary>
abstract class TankWeapon(TankVisual bearer) : Component
{
    readonly Particles psAim = Impacts.Reticle(bearer.Attack.Tone);
    readonly Particles psFire = Impacts.MuzzleFlash(bearer.Attack.Tone);
    readonly Particles psHit = Impacts.Hit(bearer.Attack.Tone, bearer.Attack.Debris);

    protected Tone Tone => bearer.Attack.Tone;

    /// <summary>Shows whom the shot is for, while its bearer winds up.</summary>
    public void TakeAim(Vector3 target) => psAim.PlayAt(target);

    public void Fire(ShotDataWrapper shot)
    {
        var firePoint = bearer.Figure.Muzzle.WorldPosition;
        psFire.PlayAt(firePoint);
        Shoot(firePoint, shot.Aim, () => TargetHit(shot));
    }

    /// <summary>The same kind of shot, flying on from the unit that the last one hit.</summary>
    public void FireRicochet(ShotDataWrapper shot) =>
        Shoot(shot.fromTank!.Node.WorldPosition, shot.Aim, () => TargetHit(shot));

    /// <summary>Must call <paramref name="onHit"/> once, and not before the next frame.</summary>
    protected abstract void Shoot(Vector3 from, Vector3 to, Action onHit);

    protected void ShowImpact(Vector3 place) => psHit.PlayAt(place);

    protected override Node Layout() => new(psAim, psFire, psHit);

    void TargetHit(ShotDataWrapper shot)
    {
        ShowImpact(shot.Aim);
        // Cleared first: a ricochet sets it again.
        bearer.tokenTank.IsShooting = false;
        TankFightView.Instance.HandleShot(shot);
        if (!bearer.skipHitSfxOnce)
            SfxController.PlaySound(bearer.Attack.HitSound);
    }
}
