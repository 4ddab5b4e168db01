using System.Diagnostics;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>
/// Loads the server's own process from many accounts at once: first flat out, where a wait is mostly the queue of the
/// other accounts, then at a steady thousand operations a second. Last, one player at a time makes a change after a
/// quiet while, when the server first has its main file say that it falls behind its journal, and another at once.
/// </summary>
sealed class ServerBenchmark : IBenchmark
{
    const int Accounts = 200;
    const int SteadyRate = 1000;
    static readonly TimeSpan Phase = TimeSpan.FromSeconds(6);

    /// <summary>Longer than the second without a write after which the server brings its main file up to date.</summary>
    static readonly TimeSpan QuietWhile = TimeSpan.FromSeconds(1.5);
    const int QuietRounds = 20;

    public string[] Figures =>
        [
            "server.ops",
            "server.ops.p99",
            "server.flood",
            "server.flood.p99",
            "memory.server",
            "server.quiet.first",
            "server.quiet.next",
        ];

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("velmora-");
        try
        {
            using ServerProcess server = new(data.FullName);
            return Measure(server).GetAwaiter().GetResult();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static async Task<Figure[]> Load(BareClient[] players, string name, TimeSpan? interval)
    {
        var clock = Stopwatch.StartNew();
        var played = await Task.WhenAll(
            players.Select((player, n) => Play(player, clock, interval * n / Accounts ?? TimeSpan.Zero, interval))
        );
        var times = played.SelectMany(own => own).ToList();
        return
        [
            Figure.Rate(name, times.Count / clock.Elapsed.TotalSeconds),
            Figure.Percentile($"{name}.p99", times, 0.99),
        ];
    }

    // A wait counts from when the operation was due, so that one slow reply cannot hide those that it held up.
    static async Task<List<TimeSpan>> Play(BareClient player, Stopwatch clock, TimeSpan first, TimeSpan? interval)
    {
        List<TimeSpan> times = [];
        for (var due = first; due < Phase; due = due + interval ?? clock.Elapsed)
        {
            if (due - clock.Elapsed is { Ticks: > 0 } early)
                await Task.Delay(early);
            (await Operate(player, times.Count)).Ok();
            times.Add(clock.Elapsed - due);
        }
        return times;
    }

    // These can be repeated without end, and each changes what is stored.
    static Task<BareReply> Operate(BareClient player, int turn) =>
        turn % 2 == 0
            ? player.Do(InventoryOperations.AvatarSetCurrent, 1 + turn % 3)
            : player.Do(InventoryOperations.SetDeckEmotion, EmotionsDeckSlot.Slot1, 1 + turn % 3);

    async Task<Figure[]> Measure(ServerProcess server)
    {
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
        var address = server.WaitForAddress();
        var players = await Task.WhenAll(
            Enumerable.Range(0, Accounts).Select(_ => new BareClient(http, address).CreateAccount())
        );
        await Load(players, "warm-up", interval: null);
        var flood = await Load(players, Figures[2], interval: null);
        var steady = await Load(players, Figures[0], TimeSpan.FromSeconds(1) * Accounts / SteadyRate);
        server.Process.Refresh();
        var memory = Figure.Memory(Figures[4], server.Process.PeakWorkingSet64);
        return [.. steady, .. flood, memory, .. await AfterQuiet(players[0])];
    }

    /// <summary>The median time of a change after a quiet while, and of the next one at once.</summary>
    async Task<Figure[]> AfterQuiet(BareClient player)
    {
        List<TimeSpan> first = [],
            next = [];
        for (int round = 0; round < QuietRounds; round++)
        {
            await Task.Delay(QuietWhile);
            first.Add(await Timed(player, 2 * round));
            next.Add(await Timed(player, 2 * round + 1));
        }
        return [Figure.Percentile(Figures[5], first, 0.5), Figure.Percentile(Figures[6], next, 0.5)];

        static async Task<TimeSpan> Timed(BareClient player, int turn)
        {
            var clock = Stopwatch.StartNew();
            (await Operate(player, turn)).Ok();
            return clock.Elapsed;
        }
    }
}
