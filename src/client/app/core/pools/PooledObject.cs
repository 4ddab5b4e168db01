namespace Velmora.Client;

/// <summary>Links an instance to the pool that made it, and remembers the pose in which it was made.</summary>
sealed class PooledObject(PrefabPool pool, IPlaceable instance) : Component
{
    readonly Vector3 scale = instance.Node.Scale;
    readonly Quaternion rotation = instance.Node.Rotation;

    public PrefabPool Pool => pool;

    public IPlaceable Instance => instance;

    public void RestorePose() => (Node.Scale, Node.Rotation) = (scale, rotation);
}
