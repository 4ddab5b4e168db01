namespace Velmora.Client;

/// <summary>Hands out reusable instances of templates and takes them back, with one pool for each template.</summary>
static class ObjectsPool
{
    const int InitialCount = 1;

    static readonly Dictionary<Template, PrefabPool> pools = [];
    static Node? container;

    /// <summary>An instance that is activated, then reset, then placed in the world. Callers may re-parent it.</summary>
    public static T Spawn<T>(
        Template<T> template,
        Vector3 position = default,
        Quaternion? rotation = null,
        bool activated = true
    )
        where T : IPlaceable
    {
        var instance = (T)PoolOf(template).GetObjectFromPool(activated);
        instance.Node.WorldPosition = position;
        instance.Node.WorldRotation = rotation ?? Quaternion.Identity;
        return instance;
    }

    /// <summary>Gives an instance back to its pool; anything that has no pool, or none any more, is destroyed.</summary>
    public static void Remove(IPlaceable? item)
    {
        if (item?.Node is not { Exists: true } node)
            return;
        if (node.Get<PooledObject>() is { Pool.Exists: true } pooled)
            pooled.Pool.ReturnToPool(pooled);
        else
            node.Destroy();
    }

    public static void RemoveAllChildren(Node node)
    {
        // Backwards, because pooled children leave the list at once.
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (i < node.Children.Count)
                Remove(node.Children[i]);
    }

    /// <summary>Fills these templates' pools now, so that a battle does not have to.</summary>
    public static void Prespawn(params IEnumerable<Template> templates)
    {
        foreach (var template in templates)
            PoolOf(template).Fill();
    }

    /// <summary>Empties every pool, and drops those that are not marked to survive.</summary>
    public static void CleanUpPools()
    {
        Log.Info("CleanUpPools");
        foreach (var (template, pool) in pools)
        {
            pool.CleanUp();
            if (template.DontDestroyPoolOnCleanup)
                continue;
            pool.Node.Destroy();
            pools.Remove(template);
        }
    }

    public static PrefabPool PoolOf(Template template)
    {
        if (pools.TryGetValue(template, out var pool))
            return pool;
        container ??= Stage.Current.Root.Add(new Node(nameof(ObjectsPool)));
        int count = template.PoolInitialCount > 0 ? template.PoolInitialCount : InitialCount;
        return pools[template] = container.Add(new PrefabPool(template, count));
    }
}
