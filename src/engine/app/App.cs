namespace Velmora.Engine;

/// <summary>The running program, and what it may ask of the system around it.</summary>
public static class App
{
    /// <summary>Such as "1.0.0".</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder for this player's files. It exists.</summary>
    public static string DataFolder => Host.DataFolder;

    /// <summary>The system's language as a tag: "en", "pt-BR", "zh-TW".</summary>
    public static string Language => Host.Language;

    /// <summary>What draws the frames: "OpenGL", or "memory" where there is no graphics card to use.</summary>
    public static string GraphicsDevice => Host.GraphicsDevice;

    /// <summary>Frames a second: 30 or 60.</summary>
    public static int FrameRate
    {
        get => Host.FrameRate;
        set => Host.FrameRate = value;
    }

    static Host Host => Stage.Current.Host;

    /// <summary>Shows a page in the browser. Anything but a web or mail address could start a program, and is refused.</summary>
    public static void OpenWebAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" or "mailto")
            Host.Open(uri);
        else
            Log.Error($"\"{address}\" is not a web address.");
    }

    /// <summary>Whether the display is kept from going to sleep.</summary>
    public static void KeepAwake(bool awake) => Host.KeepAwake(awake);

    /// <summary>Asks for the player's attention while the window is not in front.</summary>
    public static void FlashWindow() => Host.Flash();

    /// <summary>
    /// A scene that draws much, such as a battle, has ended, and what comes next is unlikely to draw with what it drew
    /// with: after this frame, the window lets go of that as it does at rest.
    /// </summary>
    public static void SceneEnded() => Host.SceneEnded();

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => Host.Quit();
}
