using Velmora.Server;

namespace Velmora.Tools;

/// <summary>Plays fights between random decks on a real server, a hundred at a time.</summary>
sealed class FightsBenchmark : IBenchmark
{
    const int AtOnce = 100;
    const int Rounds = 10;

    /// <summary>Some twenty times a player's pace. With none at all, the figure would only tell the length of a queue.</summary>
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    public string[] Figures => ["fights.echo.p99", "fights.desyncs"];

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("velmora-");
        try
        {
            using var server = GameServer.Start(new(data.FullName) { Seed = 1 });
            var duels = Task.Run(() => PlayAll(server)).GetAwaiter().GetResult();
            return
            [
                // The first round pays for compiling the code.
                Figure.Percentile(Figures[0], duels.Skip(AtOnce).SelectMany(duel => duel.Echoes), 0.99),
                Figure.Bare(Figures[1], duels.Count(duel => duel.Desyncs > 0)),
            ];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static async Task<List<BareDuel>> PlayAll(GameServer server)
    {
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
        var players = await Task.WhenAll(
            Enumerable.Range(0, 2 * AtOnce).Select(_ => new BareClient(http, server.Address).CreateAccount())
        );
        Random random = new(1);
        List<BareDuel> duels = [];
        for (int round = 0; round < Rounds; round++)
        {
            foreach (var pair in players.Chunk(2))
            {
                foreach (var player in pair)
                    server.Arrange(player.Info.PublicId, account => BareDuel.DealRandomDeck(account, random));
                duels.Add(await BareDuel.Between(pair[0], pair[1]));
            }
            await Task.WhenAll(duels.TakeLast(AtOnce).Select(Play));
        }
        return duels;
    }

    static async Task Play(BareDuel duel, int index)
    {
        using (duel)
        {
            await Task.Delay(Pause * index / AtOnce);
            await duel.PlayOut(Pause);
        }
    }
}
