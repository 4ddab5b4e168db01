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
