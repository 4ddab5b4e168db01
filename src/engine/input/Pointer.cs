namespace Velmora.Engine;

/// <summary>The pointer in this frame, whatever it is over: only <see cref="ModalInput"/> withholds it.</summary>
public static class Pointer
{
    static InputQueue Input => Stage.Current.Input;

    /// <summary>On the <see cref="Display"/>; it lies outside while the pointer is beside the picture.</summary>
    public static Vector2 Position => Input.Position;

    public static bool WentDown => Input.WentDown && !Input.IsModal;

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public static bool IsHeld => Input.IsHeld && !Input.IsModal;

    public static bool WentUp => Input.WentUp && !Input.IsModal;

    /// <summary>Every place that it passed during this frame while held, the press and the release included.</summary>
    public static IReadOnlyList<Vector2> Trail => Input.Trail;

    /// <summary>The topmost node that catches the pointer at a point of the display.</summary>
    public static Node? NodeAt(Vector2 point) => Stage.Current.Router.HitTest(Stage.Current, point);
}
