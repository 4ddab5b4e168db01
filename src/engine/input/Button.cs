namespace Velmora.Engine;

/// <summary>Makes its node's rectangle clickable. How it looks is up to whoever listens to <see cref="Changed"/>.</summary>
public sealed class Button : Component, IPressTarget
{
    public Button(Action? onClick = null) => Clicked += onClick;

    /// <summary>Listeners run in the order in which they were added.</summary>
    public event Action? Clicked;

    /// <summary><see cref="IsPressed"/> or <see cref="Interactable"/> changed.</summary>
    public event Action? Changed;

    public bool Interactable
    {
        get;
        set => Set(ref field, value);
    } = true;

    public bool IsPressed
    {
        get;
        private set => Set(ref field, value);
    }

    void IPressTarget.OnPress() => IsPressed = true;

    void IPressTarget.OnRelease(bool clicked)
    {
        IsPressed = false;
        if (clicked)
            Clicked?.Invoke();
    }

    protected override void OnAttach() => Node.CatchesPointer = true;

    protected override void OnDisable() => IsPressed = false;

    void Set(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        Changed?.Invoke();
    }
}
