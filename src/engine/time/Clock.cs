namespace Velmora.Engine;

/// <summary>Every clock that the game may read. Under the headless host all of them are virtual.</summary>
public static class Clock
{
    /// <summary>How fast game time runs. It governs waits, clips, particles and physics; not updates, input or sound.</summary>
    public static float Scale
    {
        get => Stage.Current.TimeScale;
        set => Stage.Current.TimeScale = value;
    }

    /// <summary>Game seconds since the last frame.</summary>
    public static float Delta => Stage.Current.Delta;

    public static float RealDelta => Stage.Current.RealDelta;

    /// <summary>Game seconds since the start.</summary>
    public static double Time => Stage.Current.Time;

    public static double RealTime => Stage.Current.RealTime;

    public static long Frame => Stage.Current.Frame;

    public static DateTime UtcNow => Stage.Current.Host.UtcNow;

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Stage.Current.Host.TimeZone);
}
