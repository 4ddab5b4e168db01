using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>
/// Behaviour on a node. Either it is attached to a node with <c>With</c>, or it builds its own through
/// <see cref="Layout"/> when first used as one, so a component can stand wherever a tree expects a node.
/// </summary>
public abstract class Component : IPlaceable
{
    // Weak, so that it does not keep an unloaded client's types alive.
    static readonly ConditionalWeakTable<Type, FrameHooks> PerFrameHooks = [];

    Node? node;
    List<Routine>? routines;
    bool isBuilding;
    bool hasWoken;
    bool hasStarted;
    int joinedSpell = -1;

    public Node Node => node ?? Build();

    /// <summary>A disabled component gets no hooks, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False once its node has been destroyed.</summary>
    public bool Exists => node is not { Exists: false };

    /// <summary>Counts the times it was disabled; a roster entry from an earlier spell is void.</summary>
    internal int Spell { get; private set; }

    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Runs the routine up to its first wait. It ends when the node is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        Routine routine = new(steps);
        if (node is not { IsActiveInTree: true })
        {
            Log.Warning($"{GetType().Name} cannot run a routine while its node is inactive.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        node.Stage.Routines.Begin(routine, node.Stage);
        return routine;
    }

    public void StopRoutines()
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Builds the nodes that this component lives on and assigns its fields. No hook has run yet.</summary>
    protected virtual Node Layout() => new();

    /// <summary>Once, as soon as it has its node, which is not yet in a scene.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, when its node first becomes active.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the start of the frame of its first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after updates, routines and clips.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Its node's rectangle changed size.</summary>
    protected internal virtual void OnResize() { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>The program is ending; no disable hook has run for that yet.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Its node left the active tree; being disabled alone does not count.</summary>
    private protected virtual void OnDeactivate() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{GetType().Name} already has a node.");
        node = owner;
        OnAttach();
    }

    /// <summary>Runs whichever of wake, enable and disable the flags now call for.</summary>
    internal void Refresh()
    {
        if (node is null)
            return;
        if (node.IsActiveInTree && !hasWoken)
        {
            hasWoken = true;
            Log.Guard(this, static self => self.OnWake());
        }

        bool shouldRun = Enabled && node.IsActiveInTree;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            JoinFrame(node.Stage);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Spell++;
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Deactivate()
    {
        StopRoutines();
        OnDeactivate();
    }

    internal void Start()
    {
        if (!hasStarted)
        {
            hasStarted = true;
            Log.Guard(this, static self => self.OnStart());
        }
        if (IsRunning && joinedSpell != Spell)
            JoinUpdates(Node.Stage);
    }

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void Pause(bool paused) => OnPause(paused);

    internal void Quit() => OnQuit();

    internal void Destroyed()
    {
        if (hasWoken)
            Log.Guard(this, static self => self.OnDestroy());
    }

    void JoinFrame(Stage stage)
    {
        // Updates begin with the next round of starts; motion begins in this very frame.
        stage.Starts.Join(this);
        if (this is IAnimated)
            stage.Animations.Join(this);
    }

    void JoinUpdates(Stage stage)
    {
        joinedSpell = Spell;
        var hooks = PerFrameHooks.GetOrAdd(
            GetType(),
            static (_, self) => new(IsOverridden(self.OnUpdate), IsOverridden(self.OnLateUpdate)),
            this
        );
        if (hooks.Update)
            stage.Updates.Join(this);
        if (hooks.LateUpdate)
            stage.LateUpdates.Join(this);
    }

    static bool IsOverridden(Action hook) => hook.Method.DeclaringType != typeof(Component);

    Node Build()
    {
        if (isBuilding)
            throw new InvalidOperationException($"{GetType().Name} has no node until its layout returns one.");
        isBuilding = true;
        var built = Layout();
        if (built.Name.Length == 0)
            built.Name = GetType().Name;
        built.Attach(this);
        return built;
    }

    /// <summary>Which of the per-frame hooks a type of component overrides; the others are never called.</summary>
    sealed record FrameHooks(bool Update, bool LateUpdate);
}
