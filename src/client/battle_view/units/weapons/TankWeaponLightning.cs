/*
 * Shows a shot as a bolt: Shoot moves its one bolt between the two points, strikes, and lets a
 * timer report the hit at 0.12, while 0.23 of the bolt's 0.35 still remains.
 */
namespace Velmora.Client;

/// <summary>Strikes the target with a bolt.</summary>
sealed class TankWeaponLightning(TankVisual bearer, float width) : TankWeapon(bearer)
{
    const float Duration = 0.35f;
    const float DelayBeforeHit = 0.12f;

    readonly Bolt lightning = new(width) { Tint = bearer.Attack.Tone.Base };

    protected override Node Layout() => base.Layout().Holding(lightning.Depth(Projectile.Depth));

    protected override void Shoot(Vector3 from, Vector3 to, Action onHit)
    {
        (lightning.From, lightning.To) = (from, to);
        lightning.Strike(Duration);
        Run(Timer.Start(DelayBeforeHit, onHit));
    }
}
