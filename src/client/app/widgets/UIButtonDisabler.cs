namespace Velmora.Client;

/// <summary>Switches the button on its node on and off, and with it two labels and any <see cref="UIGreyscaler"/> there.</summary>
sealed class UIButtonDisabler(UIText? lbl_enabled = null, UIText? lbl_disabled = null) : Component
{
    public Button button => Node.Get<Button>()!;

    public void Enable() => Switch(true);

    public void Disable() => Switch(false);

    // Not on waking, which would undo a Disable that came before the button was first shown.
    protected override void OnAttach() => Enable();

    void Switch(bool on)
    {
        button.Interactable = on;
        lbl_enabled?.Node.Active = on;
        lbl_disabled?.Node.Active = !on;
        if (on)
            Node.Get<UIGreyscaler>()?.MakeNormal();
        else
            Node.Get<UIGreyscaler>()?.MakeGrey();
    }
}
