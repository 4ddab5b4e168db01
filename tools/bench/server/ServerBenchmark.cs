using System.Diagnostics;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>Loads the server's own process with accounts that each send their next operation as soon as the last is answered.</summary>
sealed class ServerBenchmark : IBenchmark
{
    const int Accounts = 200;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(8);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(8);

    public string[] Figures => ["server.ops", "server.ops.p99", "memory.server"];

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("velmora-");
        try
        {
            using ServerProcess server = new(data.FullName);
            var times = Load(server.WaitForAddress()).GetAwaiter().GetResult();
            server.Process.Refresh();
            return
            [
                Figure.Rate(Figures[0], times.Count / Measured.TotalSeconds),
                Figure.Percentile(Figures[1], times, 0.99),
                Figure.Memory(Figures[2], server.Process.PeakWorkingSet64),
            ];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static async Task<List<TimeSpan>> Load(Uri address)
    {
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
        var players = await Task.WhenAll(
            Enumerable.Range(0, Accounts).Select(_ => new BareClient(http, address).CreateAccount())
        );
        await Task.WhenAll(players.Select(player => Play(player, WarmUp)));
        return [.. (await Task.WhenAll(players.Select(player => Play(player, Measured)))).SelectMany(times => times)];
    }

    // Operations that can be repeated without end, and of which each changes what is stored.
    static async Task<List<TimeSpan>> Play(BareClient player, TimeSpan length)
    {
        List<TimeSpan> times = [];
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < length; )
        {
            var (start, turn) = (clock.Elapsed, times.Count);
            var reply = await (
                turn % 2 == 0
                    ? player.Do(InventoryOperations.AvatarSetCurrent, 1 + turn % 3)
                    : player.Do(InventoryOperations.SetDeckEmotion, EmotionsDeckSlot.Slot1, 1 + turn % 3)
            );
            reply.Ok();
            times.Add(clock.Elapsed - start);
        }
        return times;
    }
}
