using Microsoft.Extensions.Time.Testing;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>
/// The real game server on loopback, with a database of its own, behind a <see cref="FaultyProxy"/>. Its clock is virtual,
/// and keeps up with whichever of its clients has played furthest.
/// </summary>
public sealed class TestServer : IDisposable
{
    readonly ServerOptions options;
    readonly FakeTimeProvider clock;
    GameServer? running;

    public TestServer(EconomySettings? economy = null, int seed = 1)
    {
        clock = new(new(HeadlessHost.DefaultStart));
        options = new(Directory.CreateTempSubdirectory("velmora-server-").FullName)
        {
            Time = clock,
            Seed = seed,
            Economy = economy ?? new(),
            LogError = message => Failed?.Invoke(message),
        };
        Start();
    }

    event Action<string>? Failed;

    /// <summary>What clients connect to. It keeps its address while the server stops and starts.</summary>
    public FaultyProxy Network { get; } = new();

    /// <summary>The operator's controls: status, tables, events and accounts.</summary>
    public GameServer Running => running ?? throw new InvalidOperationException("The server is stopped.");

    public bool IsRunning => running is not null;

    public DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>A further device that plays here. It has no account until it boots.</summary>
    public Profile NewProfile() => new() { Backend = this, Now = Now };

    /// <summary>An account that has passed the tutorial and chosen a name, and is then arranged as asked.</summary>
    /// <remarks>Its first timed offer is put off, since a new offer opens its popup over the home screen.</remarks>
    public (string PublicId, string Credential) CreateAccount(Action<AccountEditor>? arrange = null)
    {
        var created = Running.CreateAccount("Tester");
        Running.Arrange(created.PublicId, account => account.TutorialPassed().Offers());
        if (arrange is not null)
            Running.Arrange(created.PublicId, arrange);
        return created;
    }

    /// <summary>Starts again on the same data, having forgotten every login.</summary>
    public void Start()
    {
        running = GameServer.Start(options);
        Network.Upstream = running.Address;
    }

    public void Stop()
    {
        Network.Upstream = null;
        Network.CutAll();
        running?.Dispose();
        running = null;
    }

    /// <summary>Shares a game's clock from now on, and fails its journey when the server fails a request.</summary>
    public void Follow(Game game)
    {
        AdvanceTo(game.Host.UtcNow);
        var reached = Now;
        game.TimePassing += time => AdvanceTo(reached += time);
        game.HeldRequests = () => Network.Held;
        var stage = game.Host.Stage;
        Failed += message => stage.Post(() => Log.Error($"The server: {message}"));
    }

    public void Dispose()
    {
        Stop();
        Network.Dispose();
        Directory.Delete(options.DataFolder, recursive: true);
    }

    /// <summary>The clock never goes back.</summary>
    public void AdvanceTo(DateTime moment)
    {
        lock (options)
        {
            if (moment <= Now)
                return;
            Network.Advance(moment - Now);
            clock.Advance(moment - Now);
        }
    }
}
