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

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    /// <summary>The text that was entered in this frame.</summary>
    public static string Typed => Stage.Current.Input.Text;

    /// <summary>An input method's unfinished text; empty when there is none.</summary>
    public static string Composing => Stage.Current.Input.Composing;

    /// <summary>Text arrives only from now until <see cref="EndTextEntry"/>. An input method keeps clear of the field.</summary>
    public static void BeginTextEntry(Rect displayArea) => Stage.Current.Host.TakeText(displayArea);

    public static void EndTextEntry()
    {
        Stage.Current.Host.TakeText(null);
        Stage.Current.Input.Compose("");
    }

    public static bool WentDown(Key key) => Stage.Current.Input.Key == key && !ModalInput.IsOn;

    /// <summary>Like <see cref="WentDown"/>, but nobody else sees the key afterwards, so one press does one thing.</summary>
    public static bool Take(Key key)
    {
        if (!WentDown(key))
            return false;
        Stage.Current.Input.Key = null;
        return true;
    }
}
