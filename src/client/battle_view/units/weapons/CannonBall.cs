namespace Velmora.Client;

/// <summary>A projectile that is lobbed, and takes the same time over any distance: a unit's grenade, or an ability's.</summary>
sealed class CannonBall(Missile missile, float seconds) : Projectile(missile)
{
    public const float UsualSeconds = 0.48f;

    /// <summary>How far the top of the arc lies from the straight line, in cells.</summary>
    const float Bow = 0.9f;

    const float GrowthAtTop = 0.45f;

    protected override float SecondsFor(float distance) => seconds;

    // The camera looks straight down, so height shows as size and as a bow. Most lobs run along a column, where a bow
    // upwards would not be seen: they also bow sideways, towards the middle of the board, and so stay in the picture.
    protected override (Vector2 Place, float Scale) PoseAt(Vector2 from, Vector2 to, float share)
    {
        float height = 4 * share * (1 - share);
        float inwards = from.X > BoardGeometry.Center.X ? -1 : 1;
        var bow = new Vector2(inwards * 0.8f, 0.6f) * Bow;
        return (Vector2.Lerp(from, to, share) + bow * height, 1 + GrowthAtTop * height);
    }
}
