namespace Velmora.Client;

/// <summary>Shrinks screens, and the camera's view, into the part of the display that nothing covers.</summary>
/// <param name="uiScreens">Each fills the canvas.</param>
sealed class UIDisplayCutoutFixer(params Node[] uiScreens) : Component
{
    /// <summary>A safe area this close to the whole display's height changes nothing.</summary>
    const float Negligible = 0.02f;

    static (float Size, Vector3 Position)? defaultCamera;

    public static bool IsCalculated => defaultCamera is not null;

    public static float calculatedScale { get; private set; } = 1;

    public static Vector2 calculatedAnchoredPosition { get; private set; }

    /// <summary>Nodes within the screens that keep their size.</summary>
    public Node[] restoreScreens { get; init; } = [];

    /// <summary>A window has no cut-outs.</summary>
    public static Rect GetSafeArea() => new(default, Display.Size);

    public void ApplySafeArea() => ApplySafeArea(GetSafeArea());

    public void ApplySafeArea(Rect safe)
    {
        var camera = Camera.Main;
        var (size, position) = defaultCamera ??= (camera.Size, camera.Position);
        float scale = calculatedScale = safe.Height / Display.Height;
        Log.Info($"SAFE AREA = {safe} SCALE = {scale}");
        if (MathF.Abs(1 - scale) < Negligible)
            return;

        float shift = safe.Center.Y - Display.Height / 2;
        calculatedAnchoredPosition = new(0, shift);
        foreach (var screen in uiScreens)
            screen.Scaled(scale).At(0, shift).Sized(0, safe.Min.Y);
        foreach (var kept in restoreScreens)
            kept.Scaled(1 / scale);
        camera.Size = size / (scale * 1.01f);
        camera.Position = position - new Vector3(0, shift / Display.Height * camera.Size, 0);
    }
}
