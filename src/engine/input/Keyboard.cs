namespace Velmora.Engine;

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
