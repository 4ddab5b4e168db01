namespace Velmora.Client;

/// <summary>A recipe for something that comes and goes many times, with the settings of its pool.</summary>
abstract class Template(string name)
{
    /// <summary>Every instance's node has this name.</summary>
    public string Name => name;

    /// <summary>How many instances its pool makes when first used; 0 takes the common default.</summary>
    public int PoolInitialCount { get; init; }

    /// <summary>Every spawn makes a new instance and every removal destroys it.</summary>
    public bool PoolDisable { get; init; }

    /// <summary>Instances that are out during a clean-up may still come back afterwards.</summary>
    public bool DontDestroyPoolOnCleanup { get; init; }

    internal abstract IPlaceable CreateInstance();
}

/// <inheritdoc cref="Template"/>
sealed class Template<T>(string name, Func<T> create) : Template(name)
    where T : IPlaceable
{
    /// <summary>A new instance that belongs to no pool and is not yet in a scene.</summary>
    public T Create() => create().Named(Name);

    internal override IPlaceable CreateInstance() => Create();
}
