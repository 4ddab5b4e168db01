namespace Velmora.Client;

/// <summary>The instances of one template; the idle ones are its inactive children.</summary>
sealed class PrefabPool(Template template, int initialCount) : Component
{
    readonly Queue<PooledObject> idle = new();
    bool isFilled;

    public int IdleCount => idle.Count;

    /// <summary>Makes the initial instances, once until the next clean-up.</summary>
    public void Fill()
    {
        if (!isFilled && !template.PoolDisable)
            AddToPool(initialCount);
        isFilled = true;
    }

    public IPlaceable GetObjectFromPool(bool activated)
    {
        Fill();
        AddToPool(1);
        var taken = idle.Dequeue();
        taken.Node.Active = activated;
        if (taken.Node.Get<IPooledObject>() is { } pooled)
        {
            pooled.ResetToInitialState();
            pooled.IsDestroyed = false;
        }
        return taken.Instance;
    }

    public void ReturnToPool(PooledObject returned)
    {
        var node = returned.Node;
        if (node.Get<IPooledObject>() is { } pooled)
        {
            pooled.IsDestroyed = true;
            pooled.OnRemovedToPool();
        }
        if (template.PoolDisable)
        {
            node.Destroy();
            return;
        }

        node.Active = false;
        node.MoveTo(Node);
        returned.RestorePose();
        if (!idle.Contains(returned))
            idle.Enqueue(returned);
    }

    /// <summary>Destroys the idle instances, and those that were handed out but never moved elsewhere.</summary>
    public void CleanUp()
    {
        isFilled = false;
        idle.Clear();
        foreach (var child in Node.Children)
            child.Destroy();
    }

    protected override Node Layout() => new($"Pool {template.Name}");

    void AddToPool(int count)
    {
        // An instance can be destroyed while idle, by a delay that was set before it came back.
        while (idle.TryPeek(out var next) && !next.Exists)
            idle.Dequeue();
        while (idle.Count < count)
        {
            var instance = template.CreateInstance();
            idle.Enqueue(Node.Add(instance.Node.Hidden()).Attach(new PooledObject(this, instance)));
        }
    }
}
