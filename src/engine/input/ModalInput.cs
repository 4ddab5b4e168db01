namespace Velmora.Engine;

/// <summary>For an overlay that must have all input to itself.</summary>
public static class ModalInput
{
    /// <summary>While on, whoever polls <see cref="Pointer"/> or <see cref="Keyboard"/> sees no press. Buttons still do.</summary>
    public static bool IsOn
    {
        get => Stage.Current.Input.IsModal;
        set => Stage.Current.Input.IsModal = value;
    }
}
