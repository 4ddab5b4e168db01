using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Velmora.Server.Tests;

/// <summary>A real server on loopback, with a folder of its own and a clock that stands still. Any fault of it fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    internal static readonly DateTimeOffset Noon = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);
    internal static readonly HttpClient Http = new(
        new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false }
    );

    readonly ConcurrentQueue<string> faults = [];

    protected ServerTest() => Server = Start();

    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("velmora-");
    protected FakeTimeProvider Clock { get; } = new(Noon);
    protected GameServer Server { get; private set; }

    internal BareClient Stranger() => new(Http, Server.Address);

    internal async Task<BareClient> NewPlayer(Action<AccountEditor>? arrange = null)
    {
        var player = await Stranger().CreateAccount();
        Server.Arrange(player.Info.PublicId, arrange ?? (_ => { }));
        return player;
    }

    /// <summary>All that is saved of a player.</summary>
    internal string StoredState(BareClient player) =>
        StoredJson.Write(Server.Accounts.Load(long.Parse(player.Info.PublicId)));

    protected void Restart(FightSettings? fights = null)
    {
        Server.Dispose();
        Server = Start(fights);
    }

    public void Dispose()
    {
        Server.Dispose();
        Folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    GameServer Start(FightSettings? fights = null) =>
        GameServer.Start(
            new(Folder.FullName)
            {
                Time = Clock,
                Seed = 1,
                LogError = faults.Enqueue,
                Fights = fights ?? new(),
            }
        );
}
