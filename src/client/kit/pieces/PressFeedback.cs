namespace Velmora.Client;

/// <summary>Lets its node give way while a button is pressed, and turns it grey while that cannot be.</summary>
sealed class PressFeedback(Button button) : Component
{
    const float PressedScale = 0.95f;

    protected override void OnAttach() => button.Changed += ShowState;

    void ShowState() =>
        Node.Scaled(button.IsPressed ? PressedScale : 1).Look = button.Interactable ? null : Look.Grey();
}
