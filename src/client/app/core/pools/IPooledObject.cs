namespace Velmora.Client;

/// <summary>A component on a pooled instance's top node that hears when it is handed out and given back.</summary>
interface IPooledObject
{
    /// <summary>True while it sits idle in its pool.</summary>
    bool IsDestroyed { get; set; }

    /// <summary>It has been activated, and is not yet placed.</summary>
    void ResetToInitialState();

    void OnRemovedToPool() { }
}
