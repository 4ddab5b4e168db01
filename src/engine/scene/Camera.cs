namespace Velmora.Engine;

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
