namespace Velmora.Engine;

/// <summary>
/// Collects what the host reports and hands it to the frames: at most one press or release and one key a frame, so
/// that even the quickest click is seen going down and then up. Positions are on the <see cref="Display"/>.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<(Vector2 Position, bool? Down)> pointer = new();
    readonly Queue<(Key? Key, string Text)> typing = new();
    float wheel;

    internal InputQueue() { }

    internal Vector2 Position { get; private set; } = new(-1);

    /// <summary>The player did something that this frame sees: moved, pressed, scrolled or typed.</summary>
    internal bool HasNews { get; private set; }
    internal List<Vector2> Trail { get; } = [];
    internal bool WentDown { get; private set; }
    internal bool WentUp { get; private set; }

    /// <inheritdoc cref="ModalInput.IsOn"/>
    public bool IsModal { get; set; }
    internal bool IsHeld { get; private set; }
    internal float Wheel { get; private set; }
    internal Key? Key { get; set; }
    internal TextField? Focus { get; set; }
    internal string Text { get; private set; } = "";
    internal string Composing { get; private set; } = "";

    public void Move(Vector2 position) => pointer.Enqueue((position, null));

    public void Press(Vector2 position) => pointer.Enqueue((position, true));

    public void Release(Vector2 position) => pointer.Enqueue((position, false));

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => wheel += notches;

    public void Strike(Key key) => typing.Enqueue((key, ""));

    /// <summary>Finished text, which also ends a composition.</summary>
    public void Type(string text)
    {
        typing.Enqueue((null, text));
        Composing = "";
    }

    /// <summary>What an input method shows while the player is still choosing.</summary>
    public void Compose(string text) => Composing = text;

    internal void BeginFrame()
    {
        (Wheel, wheel) = (wheel, 0);
        HasNews = Wheel != 0 || typing.Count > 0 || pointer.Count > 0;
        (Key, Text) = typing.TryDequeue(out var typed) ? typed : (null, "");
        WentDown = WentUp = false;
        Trail.Clear();
        while (!WentDown && !WentUp && pointer.TryDequeue(out var report))
        {
            Position = report.Position;
            WentDown = report.Down == true && !IsHeld;
            WentUp = report.Down == false && IsHeld;
            if (IsHeld || WentDown)
                Trail.Add(Position);
            IsHeld = report.Down ?? IsHeld;
        }
    }
}
