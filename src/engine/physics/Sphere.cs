namespace Velmora.Engine;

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
