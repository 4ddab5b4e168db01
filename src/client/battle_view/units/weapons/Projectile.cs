namespace Velmora.Client;

/// <summary>A pooled missile that flies to a point, calls back once as it lands, and returns to its pool.</summary>
abstract class Projectile(Missile missile) : Component, IPooledObject
{
    /// <summary>In front of tokens, units and their marks.</summary>
    public const float Depth = -3;

    const float TrailSeconds = 0.22f;
    const float SpinDegreesPerSecond = -900;

    readonly Node body = new("Body");
    readonly Picture picture = new(missile.Sprite);
    readonly Particles wake = new(Impacts.Wake(missile)) { PlaysOnEnable = false };

    public bool IsDestroyed { get; set; }

    /// <summary>Takes one from its pool and sends it on its way, among the battle's loose effects.</summary>
    public static void Launch(Template<Projectile> template, Vector3 origin, Vector3 target, Action? onHit = null)
    {
        var projectile = ObjectsPool.Spawn(template, origin with { Z = Depth });
        projectile.Node.MoveTo(AbilitiesView.Instance.spawnedFxContainer, keepWorldPose: true);
        projectile.Run(projectile.Fly(projectile.Node.WorldPosition.XY(), target.XY(), onHit));
    }

    /// <summary>Launches one for whose landing the playback waits.</summary>
    public static void LaunchAwaited(Template<Projectile> template, Vector3 from, Vector3 target, Action? onHit = null)
    {
        GameView.Instance.IncLock();
        Launch(template, from, target, GameView.Instance.DecLock + onHit);
    }

    public void ResetToInitialState() => (body.Active, picture.Node.Angle) = (true, 0);

    protected abstract float SecondsFor(float distance);

    /// <summary>Where it is seen, and how much larger than on the ground, after a share of its flight.</summary>
    protected abstract (Vector2 Place, float Scale) PoseAt(Vector2 from, Vector2 to, float share);

    protected override Node Layout() =>
        new(
            new Trail(missile.Size * 0.45f, TrailSeconds).Tinted(missile.Tone.Light.WithAlpha(0.65f)),
            wake,
            body.Holding(
                new Picture(Art.Get("fx/glow")) { Blend = Blend.Additive, Tint = missile.Tone.Base }.Sized(
                    missile.Size * 2.2f
                ),
                picture.Sized(missile.Size)
            )
        );

    IEnumerator<Wait> Fly(Vector2 from, Vector2 to, Action? onHit)
    {
        float seconds = SecondsFor(Vector2.Distance(from, to));
        wake.Play();
        for (float elapsed = 0; elapsed < seconds; elapsed += Clock.Delta)
        {
            Pose(from, to, elapsed / seconds);
            yield return Wait.Frame;
        }
        Pose(from, to, 1);
        body.Active = false;
        wake.Stop();
        Log.Guard(onHit);

        // The trail and the wake catch up with it first.
        yield return Wait.Seconds(wake.Spray.Life.Max);
        ObjectsPool.Remove(this);
    }

    void Pose(Vector2 from, Vector2 to, float share)
    {
        var (place, scale) = PoseAt(from, to, share);
        Node.WorldPosition = place.WithZ(Depth);
        body.Scaled(scale);
        if (missile.Flight == Flight.Points)
            picture.Node.Angle = Maths.AngleOf(PoseAt(from, to, share + 0.01f).Place - place);
        else if (missile.Flight == Flight.Spins)
            picture.Node.Angle += SpinDegreesPerSecond * Clock.Delta;
    }
}
