namespace Velmora.Engine;

/// <summary>Moves bodies at a fixed step and finds spheres under the pointer. Nothing collides.</summary>
public sealed class Physics
{
    /// <summary>In game seconds.</summary>
    public const float Step = 1 / 120f;

    float owed;
    bool isOn;

    internal Physics() { }

    /// <summary>Bodies stand still while this is off, as it is at first.</summary>
    public static bool Simulates
    {
        get => Stage.Current.Physics.isOn;
        set => Stage.Current.Physics.isOn = value;
    }

    internal Roster Bodies { get; } = new(static body => ((Body)body).Advance());

    internal List<Sphere> Spheres { get; } = [];

    /// <summary>The sphere that a ray from the camera through a point of the display meets first.</summary>
    public static Sphere? SphereAt(Vector2 displayPoint)
    {
        var point = Camera.Main.DisplayToWorld(displayPoint).XY();
        Sphere? nearest = null;
        float nearestDepth = float.MaxValue;
        foreach (var sphere in Stage.Current.Physics.Spheres)
            if (sphere.DepthAt(point) is { } depth && depth < nearestDepth)
                (nearest, nearestDepth) = (sphere, depth);
        return nearest;
    }

    internal void Advance(float elapsed)
    {
        for (owed += elapsed; owed >= Step; owed -= Step)
            Bodies.Run();
    }
}

/// <summary>A ball around its node that <see cref="Physics.SphereAt"/> can find. Its radius ignores the node's scale.</summary>
public sealed class Sphere(float radius) : Component
{
    protected override void OnEnable() => Node.Stage.Physics.Spheres.Add(this);

    protected override void OnDisable() => Node.Stage.Physics.Spheres.Remove(this);

    internal float? DepthAt(Vector2 point)
    {
        var center = Node.WorldPosition;
        float inside = radius * radius - Vector2.DistanceSquared(center.XY(), point);
        return inside < 0 ? null : center.Z - MathF.Sqrt(inside);
    }
}

/// <summary>Carries its node through the world at a velocity.</summary>
public sealed class Body : Component
{
    public Vector3 Velocity { get; set; }

    public Vector3 Acceleration { get; set; }

    protected override void OnEnable() => Node.Stage.Physics.Bodies.Join(this);

    internal void Advance()
    {
        if (!Physics.Simulates)
            return;
        Node.WorldPosition += (Velocity + Acceleration * (Physics.Step / 2)) * Physics.Step;
        Velocity += Acceleration * Physics.Step;
    }
}
