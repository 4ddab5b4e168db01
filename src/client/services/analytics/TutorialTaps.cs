namespace Velmora.Client;

/// <summary>Tells the server where a new player presses during the menu's tutorial.</summary>
sealed class TutorialTaps
{
    /// <summary>Places are shares of a frame in the display's middle, as tall as it and half as wide as tall.</summary>
    const float FrameWidth = Display.Height / 2;

    Vector2 start;

    public void Update()
    {
        if (!TutorialControllerMenu.IsTutorialStarted)
            return;
        if (Pointer.WentDown)
            start = Pointer.Position;
        if (Pointer.WentUp)
            PlayerNetEventsLogger.LogEvent("tap", ("start", Place(start)), ("end", Place(Pointer.Position)));
    }

    static string Place(Vector2 point) =>
        FormattableString.Invariant(
            $"{(point.X - (Display.Width - FrameWidth) / 2) / FrameWidth:F2};{point.Y / Display.Height:F2}"
        );
}
