namespace Velmora.Client;

/// <summary>A developer's marker: stands where a logged tap ("x;y") landed.</summary>
sealed class UIEventsTapVisualization : Component
{
    Vector2 tap;

    public string tapStr { get; set; } = "";

    /// <summary>Taps are logged across a strip four displays wide.</summary>
    public static Vector2 TapGetScreenPos(Vector2 relativePos) =>
        new Vector2((relativePos.X - 0.375f) * 4, relativePos.Y) * Display.Size;

    protected override void OnStart() => Node.Active = false;

    protected override void OnUpdate()
    {
        if (
            tapStr.Split(';') is [var first, var second, ..]
            && float.TryParse(first, out float x)
            && float.TryParse(second, out float y)
        )
            tap = new(x, y);
        Node.Offset = TapGetScreenPos(tap);
    }
}
