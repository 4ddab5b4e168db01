namespace Velmora.Client;

/// <summary>The base of every screen. Each exists once, and is shown from its <see cref="Init"/> to its <see cref="Unload"/>.</summary>
abstract class UIScreen : Component
{
    /// <summary>What analytics call it.</summary>
    public string Name { get; init; } = "";

    /// <summary>Its title is the text "Menu:" followed by this.</summary>
    public string NameLocalizationKey { get; init; } = "";

    /// <summary>Nodes outside it that show with it, and stay when the next screen shares them.</summary>
    public Node[] SharedObjects { get; set; } = [];

    public bool IsInitialized { get; private set; }

    /// <summary>Shown only to developers.</summary>
    protected Node? devElements;

    public virtual void Init()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        devElements?.Active = !GameController.RELEASE_BUILD;
        Node.Active = true;
        foreach (var shared in SharedObjects)
            shared.Active = true;
        UIController.LockedSharedObjects.AddRange(SharedObjects);
    }

    public virtual void Unload()
    {
        if (!IsInitialized)
            return;
        IsInitialized = false;
        Node.Active = false;
        foreach (var shared in SharedObjects.Except(UIController.LockedSharedObjects))
            shared.Active = false;
    }

    /// <summary>It has become the current screen, and the one before it is unloaded.</summary>
    public virtual void OnToTransitionEnded(Transition trans) { }

    /// <summary>Another screen has taken its place.</summary>
    public virtual void OnFromTransitionEnded(Transition trans) { }

    public override string ToString() => Name.Length > 0 ? Name : Node.Name;

    /// <summary>
    /// Whether Escape was pressed for a screen whose one way on is this button: only while it is shown and can be
    /// pressed, and neither a popup nor the tutorial is over it. The key is used up then.
    /// </summary>
    protected static bool EscapeTakes(Button wayOn) =>
        wayOn is { IsRunning: true, Interactable: true }
        && UIPopup.Current is null
        && !GameController.IsTutorialShowing
        && Keyboard.Take(Key.Escape);

    protected override void OnWake() => UIController.AddClickSounds(Node);
}
