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

    /// <summary>The computer's clock, which a clock set by hand or a sleep of the computer moves at once.</summary>
    public static DateTime UtcNow => Stage.Current.Host.UtcNow;

    /// <summary>
    /// A moment in UTC that only elapsed time moves: it starts at the wall clock and then runs with <see cref="RealTime"/>,
    /// so neither a clock set by hand nor a sleep of the computer moves it. For counting down, not for telling the time.
    /// </summary>
    public static DateTime SteadyNow => Stage.Current.SteadyStart.AddSeconds(RealTime);

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Stage.Current.Host.TimeZone);
}
