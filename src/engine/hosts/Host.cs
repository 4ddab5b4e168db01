namespace Velmora.Engine;

/// <summary>What a stage needs of the platform: a window, or nothing but memory.</summary>
public abstract class Host
{
    volatile bool isQuitting;

    private protected Host() { }

    public abstract DateTime UtcNow { get; }

    /// <summary>Time since the host began, which neither a clock set by hand nor a sleep moves. Safe from any thread.</summary>
    public abstract TimeSpan Elapsed { get; }

    public abstract TimeZoneInfo TimeZone { get; }

    /// <summary>Seeds <see cref="Chance"/>.</summary>
    public abstract int Seed { get; }

    /// <inheritdoc cref="App.DataFolder"/>
    public abstract string DataFolder { get; }

    /// <inheritdoc cref="App.Language"/>
    public abstract string Language { get; }

    /// <inheritdoc cref="App.GraphicsDevice"/>
    public abstract string GraphicsDevice { get; }

    /// <inheritdoc cref="App.FrameRate"/>
    public int FrameRate { get; set; } = 60;

    /// <summary>The game or the player has asked for the end.</summary>
    public bool IsQuitting => isQuitting;

    /// <summary>Asks for the end after the running frame. Safe from any thread.</summary>
    public void Quit() => isQuitting = true;

    /// <summary>A sprite was made, and so is likely to be drawn before long.</summary>
    internal virtual void Expect(Sprite sprite) { }

    /// <summary>Tells the player whether the thing under the pointer can be pressed.</summary>
    internal abstract void ShowPressable(bool pressable);

    /// <summary>Takes text for a field at this place of the display; null ends the entry.</summary>
    internal abstract void TakeText(Rect? field);

    internal abstract void Open(Uri address);

    internal abstract void KeepAwake(bool awake);

    internal abstract void Flash();

    /// <inheritdoc cref="App.SceneEnded"/>
    internal virtual void SceneEnded() { }
}
