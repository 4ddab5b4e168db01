namespace Velmora.Client;

/// <summary>Joins shooter and target with a beam.</summary>
sealed class TankWeaponLaser(TankVisual bearer, float width) : TankWeapon(bearer)
{
    /// <summary>The beam is at its full width before the target flinches.</summary>
    const float DelayBeforeHit = 0.14f;

    readonly LaserBeam laser = new(bearer.Attack.Tone, width);

    protected override Node Layout() => base.Layout().Holding(laser);

    protected override void Shoot(Vector3 from, Vector3 to, Action onHit)
    {
        laser.Emit(from, to);
        Run(Timer.Start(DelayBeforeHit, onHit));
    }
}
