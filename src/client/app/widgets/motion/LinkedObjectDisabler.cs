namespace Velmora.Client;

/// <summary>Shows and hides nodes elsewhere in the tree together with its own. Given none, it takes its children.</summary>
sealed class LinkedObjectDisabler(params Node[] linkedObjects) : Component
{
    /// <summary>Takes every active node below it, not only its children.</summary>
    public bool LinksAllLevels { get; init; }

    protected override void OnWake()
    {
        if (linkedObjects is [])
            linkedObjects = LinksAllLevels ? [.. Node.Tree(activeOnly: true).Skip(1)] : [.. Node.Children];
    }

    protected override void OnEnable() => Switch(true);

    protected override void OnDisable()
    {
        if (!GameController.IsAppQuitting)
            Switch(false);
    }

    void Switch(bool active)
    {
        foreach (var linked in linkedObjects.Where(linked => linked.Exists))
            linked.Active = active;
    }
}
