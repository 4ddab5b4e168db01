using System.Diagnostics;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>
/// Presses the server's own process with far more games at once than it can serve: each logs in and asks for its
/// inventory, again and again. Those it takes should be served at their usual pace, and the rest told to come back.
/// </summary>
sealed class OverloadBenchmark : IBenchmark
{
    const int Games = 5_000;
    static readonly TimeSpan Length = TimeSpan.FromSeconds(60);

    /// <summary>After a transport failure, which says nothing of when to come back, as the game's own first wait.</summary>
    static readonly TimeSpan FailedWait = TimeSpan.FromSeconds(1);

    public string[] Figures =>
        [
            "server.overload.p95",
            "server.overload.admitted",
            "server.overload.refused",
            "server.overload.500",
            "server.overload.unsaid",
            "server.overload.failed",
        ];

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("velmora-");
        try
        {
            var credentials = CreateAccounts(data.FullName);
            using ServerProcess server = new(data.FullName);
            return Measure(server.WaitForAddress(), credentials).GetAwaiter().GetResult();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Made by the server's own controls beforehand, since loopback's hour admits fewer creations. Each control blocks
    /// until its write is on disk, so threads of their own make many at once, which the database commits together.
    /// </summary>
    static string[] CreateAccounts(string folder)
    {
        const int Makers = 64;
        using var server = GameServer.Start(new(folder));
        string[] credentials = new string[Games];
        var makers = Enumerable
            .Range(0, Makers)
            .Select(first => new Thread(() =>
            {
                for (int n = first; n < Games; n += Makers)
                    credentials[n] = server.CreateAccount().Credential;
            }))
            .ToList();
        makers.ForEach(maker => maker.Start());
        makers.ForEach(maker => maker.Join());
        return credentials;
    }

    async Task<Figure[]> Measure(Uri address, string[] credentials)
    {
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
        var clock = Stopwatch.StartNew();
        var games = await Task.WhenAll(
            credentials.Select(credential => Play(new(http, address) { WaitsWhenBusy = false }, credential, clock))
        );
        var seconds = clock.Elapsed.TotalSeconds;

        var statuses = games
            .SelectMany(game => game.Statuses)
            .GroupBy(pair => pair.Key, pair => pair.Value)
            .ToDictionary(group => group.Key, group => group.Sum());
        Console.Error.WriteLine(
            $"{Figures[0]}: over {seconds:0.#} s, "
                + string.Join(
                    ", ",
                    statuses.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} answered {pair.Key}")
                )
                + $", {games.Sum(game => game.Failed)} failed without an answer"
        );
        return
        [
            Figure.Percentile(Figures[0], games.SelectMany(game => game.Admitted), 0.95),
            Figure.Rate(Figures[1], statuses.GetValueOrDefault(WireStatus.Ok) / seconds),
            Figure.Rate(Figures[2], statuses.GetValueOrDefault(WireStatus.Maintenance) / seconds),
            Figure.Bare(Figures[3], statuses.Where(pair => pair.Key >= 500 && pair.Key != 503).Sum(pair => pair.Value)),
            Figure.Bare(Figures[4], games.Sum(game => game.Unsaid)),
            Figure.Bare(Figures[5], games.Sum(game => game.Failed)),
        ];
    }

    /// <summary>Logs in, asks for its inventory, and again, until the time is up; a refusal is obeyed as the game does.</summary>
    static async Task<Game> Play(BareClient client, string credential, Stopwatch clock)
    {
        Game game = new();
        bool isLoggedIn = false;
        while (clock.Elapsed < Length)
        {
            long start = Stopwatch.GetTimestamp();
            BareReply reply;
            try
            {
                reply = isLoggedIn
                    ? await client.Get(InventoryOperations.Root)
                    : await client.Ask(PlayerRoutes.AccountAuthorize, credential);
            }
            catch (HttpRequestException)
            {
                game.Failed++;
                await Task.Delay(Spread(FailedWait));
                continue;
            }
            var took = Stopwatch.GetElapsedTime(start);
            game.Statuses[reply.Status] = game.Statuses.GetValueOrDefault(reply.Status) + 1;
            switch (reply.Status)
            {
                case WireStatus.Ok:
                    game.Admitted.Add(took);
                    if (!isLoggedIn)
                        client.Info = PlayerInfo.FromJSON(reply.Text);
                    isLoggedIn = !isLoggedIn;
                    break;
                case WireStatus.Maintenance when reply.Number("Retry-After") is { } wait:
                    await Task.Delay(Spread(TimeSpan.FromSeconds(wait)));
                    break;
                default:
                    if (reply.Status == WireStatus.Maintenance)
                        game.Unsaid++;
                    isLoggedIn = false;
                    await Task.Delay(Spread(FailedWait));
                    break;
            }
        }
        return game;
    }

    /// <summary>The wait and up to half of it again, as the game spreads its own.</summary>
    static TimeSpan Spread(TimeSpan wait) => wait * (1 + Random.Shared.NextDouble() / 2);

    /// <summary>What one game saw.</summary>
    sealed class Game
    {
        public List<TimeSpan> Admitted { get; } = [];
        public Dictionary<int, int> Statuses { get; } = [];
        public int Unsaid { get; set; }
        public int Failed { get; set; }
    }
}
