namespace Velmora.Client;

/// <summary>Shows and hides nodes elsewhere in the tree together with its own. Given none, it takes its children.</summary>
sealed class LinkedObjectDisabler(params Node[] linkedObjects) : Component
{
    protected override void OnWake()
    {
        if (linkedObjects is [])
            linkedObjects = [.. Node.Children];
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
