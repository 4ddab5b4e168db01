using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>How long frames take, and how much they allocate.</summary>
sealed class FrameTimes(int capacity)
{
    readonly List<TimeSpan> times = new(capacity);

    public TimeSpan Median => times.Order().ElementAt(times.Count / 2);

    /// <summary>The bytes that all the measured frames allocated together.</summary>
    public long Garbage { get; private set; }

    public void Measure(Action frame, int count)
    {
        // The first frame after other work has catching up to do.
        frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start));
        }
        Garbage += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
