namespace Velmora.Engine;

/// <summary>How a <see cref="WindowHost"/> opens.</summary>
/// <param name="Title">The window's.</param>
/// <param name="DataFolder">For the player's files.</param>
public sealed record WindowOptions(string Title, string DataFolder)
{
    /// <summary>Without one, it is as tall as suits the display.</summary>
    public WindowSize? Size { get; init; }

    public Sprite? Icon { get; init; }

    /// <summary>Hears the log from its very first entry.</summary>
    public Action<LogEntry>? Log { get; init; }

    /// <summary>Off, a frame never waits for the display: for measuring.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>Off, it draws in memory even where OpenGL works.</summary>
    public bool TriesOpenGl { get; init; } = true;
}
