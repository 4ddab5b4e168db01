namespace Velmora.Client;

/// <summary>Keeps the list on its node still until the pointer has gone some way up or down, so that a swipe does not jog it.</summary>
/// <param name="dist">That way, as a share of the display's height.</param>
sealed class UIScrollRectFix(float dist = 0.01f) : Component
{
    float? startY;

    protected override void OnUpdate()
    {
        if (Pointer.WentDown)
            Hold(Pointer.Position.Y);
        else if (startY is { } y && (!Pointer.IsHeld || MathF.Abs(Pointer.Position.Y - y) > dist * Display.Height))
            Hold(null);
    }

    protected override void OnDisable() => Hold(null);

    void Hold(float? y)
    {
        startY = y;
        Node.Get<ScrollView>()!.IsHeldBack = y is not null;
    }
}
