using Velmora.Client;

namespace Velmora.Tools;

/// <summary>
/// Ten thousand games lose their server at one instant, and it comes back a minute later: how evenly they come back,
/// and how soon. Each game is one request loop as the game's own retrying loops run it (its request passes the
/// carrier's <see cref="ServerGate"/> and waits what its <see cref="Backoff"/> gives after each failure) on a virtual
/// clock. A server that is gone is a connection that is never made, so each try fails at its connect time-out.
/// Pings keep their own pace and are not counted.
/// </summary>
sealed class HerdBenchmark : IBenchmark
{
    const int Games = 10_000;
    const double ReturnsAt = 60;
    const double Bucket = 0.1;
    const double Counted = 60;
    static readonly double FailsAfter = new NetworkRequest(HttpMethod.Get, "/").ConnectTimeout;
    static readonly string Kind = InventoryOperations.Root;

    public string[] Figures => ["net.herd.peak", "net.herd.back"];

    public IEnumerable<Figure> Measure()
    {
        Random random = new();
        var counts = new int[(int)(Counted / Bucket)];
        int back = 0;
        PriorityQueue<Game, double> tries = new();
        for (int i = 0; i < Games; i++)
            tries.Enqueue(new(NewBackoff(random), new(random.NextDouble)), 0);

        while (tries.TryDequeue(out var game, out double now))
        {
            if (game.Gate.IsShut(Kind, now))
            {
                tries.Enqueue(game, game.Gate.OpensAt(Kind));
                continue;
            }
            if (now >= ReturnsAt && now < ReturnsAt + Counted)
                counts[(int)((now - ReturnsAt) / Bucket)]++;
            if (now < ReturnsAt)
            {
                tries.Enqueue(game, now + FailsAfter + game.Backoff.Fail());
                continue;
            }
            game.Backoff.Succeed();
            if (now <= ReturnsAt + Counted)
                back++;
        }

        double mean = counts.Average();
        return [Figure.Bare(Figures[0], counts.Max() / mean), Figure.Bare(Figures[1], (double)back / Games)];
    }

    static Backoff NewBackoff(Random random) => new(random: random.NextDouble);

    sealed record Game(Backoff Backoff, ServerGate Gate);
}
