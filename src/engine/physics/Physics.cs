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
