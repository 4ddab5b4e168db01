namespace Velmora.Client;

/// <summary>Makes its node follow another one, wherever in the tree that is.</summary>
sealed class UITransformCopier : Component
{
    public Node? target { get; set; }

    /// <summary>Follows late in every frame, not only when asked.</summary>
    public bool AutoUpdate { get; init; }

    public bool CopyPos { get; init; }

    public bool CopyRot { get; init; }

    public bool CopyScale { get; init; }

    /// <summary>The scale is that of the target's parent.</summary>
    public bool UseParentLocalScale { get; init; }

    /// <summary>Shown exactly while the target is.</summary>
    public Node? child { get; init; }

    public void ManualUpdate()
    {
        if (target is not { Exists: true })
            return;
        child?.Active = target.IsActiveInTree;
        if (CopyPos)
            Node.WorldPosition = target.WorldPosition;
        if (CopyRot)
            Node.WorldRotation = target.WorldRotation;
        if (CopyScale)
            Node.Scale = ((UseParentLocalScale ? target.Parent : null) ?? target).Scale;
    }

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (AutoUpdate)
            ManualUpdate();
    }
}
