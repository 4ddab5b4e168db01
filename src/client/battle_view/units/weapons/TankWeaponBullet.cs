namespace Velmora.Client;

/// <summary>Sends projectiles one after another. The first carries the shot; the others are for show.</summary>
sealed class TankWeaponBullet(TankVisual bearer, Template<Projectile> bullet, int count) : TankWeapon(bearer)
{
    const float BulletsDelay = 0.07f;

    /// <summary>How far from the target the further bullets may land, in cells.</summary>
    const float Scatter = 0.25f;

    protected override void Shoot(Vector3 from, Vector3 to, Action onHit)
    {
        Projectile.Launch(bullet, from, to, onHit);
        for (int i = 1; i < count; i++)
        {
            var near = to + Chance.InCircle(Scatter).WithZ();
            Run(Timer.Start(BulletsDelay * i, () => Projectile.Launch(bullet, from, near, () => ShowImpact(near))));
        }
    }
}
