namespace Velmora.Client;

/// <summary>The on or off state of the button on its node. <see cref="Kit.Toggle"/> makes one that looks like a switch.</summary>
sealed class ToggleButton : Component
{
    /// <summary>The state was set, by a click or by code; looks follow this.</summary>
    public event Action<bool>? Switched;

    /// <summary>A click flips the state before the button's later listeners run.</summary>
    public bool autoSwitchState { get; set; }

    public Button button => Node.Get<Button>()!;

    public bool IsON
    {
        get;
        set
        {
            field = value;
            Switched?.Invoke(value);
        }
    }

    public void TurnON() => IsON = true;

    public void TurnOFF() => IsON = false;

    protected override void OnAttach() => button.Clicked += OnClick;

    void OnClick()
    {
        if (autoSwitchState)
            IsON = !IsON;
    }
}
