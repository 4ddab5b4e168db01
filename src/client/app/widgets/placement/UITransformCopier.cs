namespace Velmora.Client;

/// <summary>Makes its node follow another one, wherever in the tree that is.</summary>
sealed class UITransformCopier : Component
{
    public Node? target { get; set; }

    /// <summary>Follows late in every frame, not only when asked.</summary>
    public bool AutoUpdate { get; init; }

    public bool CopyPos { get; init; }

    /// <summary>Shown exactly while the target is.</summary>
    public Node? child { get; init; }

    public void ManualUpdate()
    {
        if (target is not { Exists: true })
            return;
        child?.Active = target.IsActiveInTree;
        if (CopyPos)
            Node.WorldPosition = target.WorldPosition;
    }

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (AutoUpdate)
            ManualUpdate();
    }
}
