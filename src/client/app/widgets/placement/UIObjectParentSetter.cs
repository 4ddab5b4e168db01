namespace Velmora.Client;

/// <summary>Moves its node, in place, into a numbered layer of a container, so that like things are drawn together.</summary>
sealed class UIObjectParentSetter(int index) : Component
{
    public Node? Container { get; set; }

    public bool DoOnStart { get; init; }

    /// <summary>Once the container has been laid out, freezes its layout and gathers everything in it into layers.</summary>
    public static IEnumerator<Wait> OptimizeContainer(Node container)
    {
        yield return Wait.EndOfFrame;
        container.Get<Arranger>()?.Enabled = false;
        foreach (
            var setter in container
                .Below<UIObjectParentSetter>(activeOnly: true)
                .OrderBy(setter => setter.Index)
                .ToList()
        )
        {
            setter.Container = container;
            setter.ChangeParent();
        }
    }

    public static void RestoreContainer(Node container) => container.Get<Arranger>()?.Enabled = true;

    int Index => index;

    public void ChangeParent()
    {
        if (Container is null)
            return;
        string name = $"level_{index}";
        var layer = Container.Child(name) ?? Container.Add(new Node(name));
        layer.Index = index;
        Node.MoveTo(layer, keepWorldPose: true);
    }

    protected override void OnStart()
    {
        if (DoOnStart)
            ChangeParent();
    }
}
