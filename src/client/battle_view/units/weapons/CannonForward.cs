namespace Velmora.Client;

/// <summary>A projectile that flies straight: a unit's bullet, or an ability's.</summary>
/// <param name="speed">In cells a second.</param>
sealed class CannonForward(Missile missile, float speed) : Projectile(missile)
{
    public const float UsualSpeed = 17;

    /// <summary>Even a shot at a neighbour must be seen to fly.</summary>
    const float LeastSeconds = 0.16f;

    protected override float SecondsFor(float distance) => MathF.Max(LeastSeconds, distance / speed);

    protected override (Vector2 Place, float Scale) PoseAt(Vector2 from, Vector2 to, float share) =>
        (Vector2.Lerp(from, to, share), 1);
}
