namespace Velmora.Client;

/// <summary>Sends a fan of pellets, always an odd number. The middle one carries the shot.</summary>
sealed class TankWeaponShotgun(TankVisual bearer, Template<Projectile> pellet, int count) : TankWeapon(bearer)
{
    /// <summary>Between the ends of two neighbouring pellets' flights, in cells.</summary>
    const float Distance = 0.3f;

    const float LongestDelay = 0.05f;

    protected override void Shoot(Vector3 from, Vector3 to, Action onHit)
    {
        var aside = (Maths.Direction(Maths.AngleOf((to - from).XY()) + 90) * Distance).WithZ();
        for (int i = -count / 2; i <= count / 2; i++)
        {
            var end = to + aside * i;
            // The pellets beside the middle one only show where they strike.
            var callback = i == 0 ? onHit : () => ShowImpact(end);
            Run(Timer.Start(Chance.Between(0, LongestDelay), () => Projectile.Launch(pellet, from, end, callback)));
        }
    }
}
