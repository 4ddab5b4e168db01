/*
 * Encodes one filled inventory a single time, then decodes those same bytes 5,000 times and
 * reports the median, so building and encoding stay outside the measured time.
 */
using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>Times decoding a full late-game inventory.</summary>
sealed class InventoryBenchmark : IBenchmark
{
    const int Runs = 5_000;

    public string[] Figures => ["inventory.decode"];

    public IEnumerable<Figure> Measure()
    {
        Meta.EnsureLoaded();
        var bytes = LateGameInventory.Create().GetBytes(InventorySections.All);
        return [Figure.Percentile(Figures[0], Enumerable.Range(0, Runs).Select(_ => Decode(bytes)), 0.5)];
    }

    static TimeSpan Decode(byte[] bytes)
    {
        var start = Stopwatch.GetTimestamp();
        // KeepAlive uses the result, so the JIT cannot drop the decoding as dead work.
        GC.KeepAlive(new Inventory(bytes));
        return Stopwatch.GetElapsedTime(start);
    }
}
