namespace Velmora.Engine;

/// <summary>A place in the scene: it has ordered children and components, a transform and a rectangle.</summary>
public sealed partial class Node : IPlaceable
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Stage? stage;

    public Node(params ReadOnlySpan<Node> children)
        : this("", children) { }

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            Add(child);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>Its own flag; see <see cref="IsActiveInTree"/>. Hooks run inside the assignment.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.Arranger?.Invalidate();
            RefreshActivity();
        }
    } = true;

    /// <summary>On the stage, with itself and all its ancestors active.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>False once destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Multiplies the opacity of everything on and below this node.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>How everything on and below this node is drawn; null inherits the parent's.</summary>
    public Look? Look { get; set; }

    /// <summary>What lies below this node is seen, and pressed, only inside its rectangle.</summary>
    public bool Crops { get; set; }

    /// <summary>The frames in which a clip that loops, or one that ends, last posed this node from another node.</summary>
    internal (long Looping, long Ending) PosedFrames { get; private set; } = (-1, -1);

    /// <summary>
    /// A clip played elsewhere moves this node, so that what lies below it counts as moved by that clip, as it would
    /// below a player of its own: idle motion when the clip loops, motion to be seen at the full rate when it ends.
    /// </summary>
    internal void PosedByClip(bool loops)
    {
        long frame = Stage.Frame;
        PosedFrames = loops ? PosedFrames with { Looping = frame } : PosedFrames with { Ending = frame };
    }

    /// <summary>
    /// What is drawn on and below this node, once it has kept its size and tint for a while, is baked as it is drawn
    /// (borders, tints and set text included) onto pages that it shares with its neighbours, so that many such draws
    /// become one. For the many small things that a battle shows at once, such as the bars over its units; each look
    /// takes room on a page.
    /// </summary>
    public bool Batches { get; set; }

    /// <summary>
    /// What is drawn on and below this node moves by whole pixels, as a slow float may: its pictures are then copied
    /// onto the window's pixels rather than filtered between them, and between the steps of such a motion nothing of it
    /// is drawn again. What moves within it, such as a figure that breathes, is drawn as ever, along with it.
    /// </summary>
    public bool MovesOnWholePixels { get; set; }

    /// <summary>Its rectangle stops the pointer from reaching what is drawn beneath it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Nothing on or below this node catches the pointer.</summary>
    public bool LetsPointerThrough { get; set; }

    /// <summary>Its place among its siblings; later ones are drawn on top.</summary>
    public int Index
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.Arranger?.Invalidate();
        }
    }

    /// <summary>The names from the scene down to here, for messages.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    Node IPlaceable.Node => this;

    internal Stage Stage => stage ?? Stage.Current;
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;
    internal Arranger? Arranger { get; private set; }
    internal Canvas? Canvas { get; private set; }

    /// <summary>Makes it the last child, keeping its local pose, and hands it back.</summary>
    public T Add<T>(T child)
        where T : IPlaceable
    {
        child.Node.MoveTo(this);
        return child;
    }

    public void MoveTo(Node parent, bool keepWorldPose = false)
    {
        if (parent == this || parent.IsBelow(this))
            throw new InvalidOperationException($"{Path} cannot be moved below itself.");
        var pose = keepWorldPose ? (WorldPosition, WorldRotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.Arranger?.Invalidate();
        RefreshSize();
        InvalidateWorld();
        if (keepWorldPose)
            (WorldPosition, WorldRotation, WorldScale) = pose;
        RefreshActivity();
    }

    public T Attach<T>(T component)
        where T : Component
    {
        components.Add(component);
        Arranger ??= component as Arranger;
        Canvas ??= component as Canvas;
        component.AttachTo(this);
        component.Refresh();
        return component;
    }

    /// <summary>Destroys it at the end of the frame, or of the first frame after a delay in game time.</summary>
    public void Destroy(float delay = 0) => Stage.Doom(this, delay);

    /// <summary>Hides every child at once, so that layouts no longer count it, and destroys it.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    public bool IsBelow(Node ancestor) => Parent is not null && (Parent == ancestor || Parent.IsBelow(ancestor));

    /// <summary>The direct child of that name.</summary>
    public Node? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>Its first component of a type.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The nearest component of a type on this node or an ancestor.</summary>
    public T? Above<T>()
        where T : class => Get<T>() ?? Parent?.Above<T>();

    /// <summary>The components of a type on this node and its descendants, in tree order.</summary>
    public IEnumerable<T> Below<T>(bool activeOnly = false) =>
        Tree(activeOnly).SelectMany(node => node.components.OfType<T>());

    /// <summary>This node and its descendants, in tree order.</summary>
    public IEnumerable<Node> Tree(bool activeOnly = false)
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out var node))
        {
            if (activeOnly && !node.Active)
                continue;
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public override string ToString() => Path;

    internal static Node CreateRoot(Stage stage) => new("Stage") { stage = stage, IsActiveInTree = true };

    internal void DestroyNow()
    {
        if (!Exists)
            return;
        Active = false;
        var doomed = Tree().ToArray();
        foreach (var node in doomed)
        foreach (var component in node.components.ToArray())
            component.Destroyed();
        foreach (var node in doomed)
            node.Exists = false;
        Detach();
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.Arranger?.Invalidate();
        Parent = null;
    }

    void RefreshActivity()
    {
        bool active = Active && Exists && Parent is { IsActiveInTree: true };
        if (active == IsActiveInTree)
            return;

        // Every flag is set before any hook runs, so that a hook finds the whole subtree in its new state.
        // Hooks may change activity themselves: each nested call works on its own stretch of the list.
        var affected = Stage.Affected;
        int first = affected.Count;
        Flag(active, Stage, affected);
        int end = affected.Count;
        for (int i = first; i < end; i++)
            affected[i].Refresh();
        affected.RemoveRange(first, end - first);
    }

    void Flag(bool active, Stage owner, List<Component> affected)
    {
        IsActiveInTree = active;
        stage = owner;
        foreach (var component in components)
        {
            if (!active)
                component.Deactivate();
            affected.Add(component);
        }
        foreach (var child in children)
            if (child.Active)
                child.Flag(active, owner, affected);
    }
}
