namespace Velmora.Engine;

/// <summary>
/// The picture that the game draws, in canvas units from its bottom left. Its size never changes: the host scales it
/// into the window and fills the rest with the backdrop.
/// </summary>
public static class Display
{
    public const float Width = 1536;
    public const float Height = 2732;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Maps the display onto the middle of a window whose y runs down.</summary>
    internal static Matrix3x2 Letterbox(Vector2 window)
    {
        float scale = MathF.Min(window.X / Width, window.Y / Height);
        var margin = (window - Size * scale) / 2;
        return new(scale, 0, 0, -scale, margin.X, window.Y - margin.Y);
    }
}

/// <summary>The one orthographic camera. It looks along z; canvases follow it.</summary>
public sealed class Camera
{
    internal Camera() { }

    public static Camera Main => Stage.Current.Camera;

    internal event Action? Moved;

    public Vector3 Position
    {
        get;
        set
        {
            field = value;
            Moved?.Invoke();
        }
    } = new(0, 0, -10);

    /// <summary>Half the display's height, in world units.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            Moved?.Invoke();
        }
    } = 7.5f;

    /// <summary>Canvas units to one world unit.</summary>
    public float Zoom => Display.Height / (2 * Size);

    internal Matrix3x2 WorldToDisplayMatrix =>
        Matrix3x2.CreateTranslation(-Position.XY())
        * Matrix3x2.CreateScale(Zoom)
        * Matrix3x2.CreateTranslation(Display.Size / 2);

    public Vector2 WorldToDisplay(Vector3 point) => Vector2.Transform(point.XY(), WorldToDisplayMatrix);

    public Vector3 DisplayToWorld(Vector2 point, float z = 0) =>
        new((point - Display.Size / 2) / Zoom + Position.XY(), z);
}
