namespace Velmora.Engine;

/// <summary>What a stage needs of the platform: a window, or nothing but memory.</summary>
public abstract class Host
{
    public abstract DateTime UtcNow { get; }

    public abstract TimeZoneInfo TimeZone { get; }

    /// <summary>Seeds <see cref="Chance"/>.</summary>
    public abstract int Seed { get; }

    /// <summary>Frames a second: 30 or 60.</summary>
    public int FrameRate { get; set; } = 60;

    /// <summary>Tells the player whether the thing under the pointer can be pressed.</summary>
    protected internal virtual void ShowPressable(bool pressable) { }
}
