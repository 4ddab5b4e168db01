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

    /// <summary>What the server reads as the time: the played clock, moved by what the operator has set it by hand.</summary>
    readonly HandSetClock wall;

    /// <summary>How far the server's clock has been set ahead of the time that its clients have played.</summary>
    TimeSpan jumped;
    GameServer? running;

    /// <summary>An empty server that stands at the address in this one's place, with data of its own.</summary>
    (GameServer Server, string Folder)? stranger;

    public TestServer(EconomySettings? economy = null, int seed = 1)
        : this(Directory.CreateTempSubdirectory("velmora-server-").FullName, economy, seed) { }

    /// <summary>A server whose data lie in this folder, such as one on a <see cref="SmallDisk"/>.</summary>
    public static TestServer In(string folder, EconomySettings? economy = null, int seed = 1) =>
        new(Directory.CreateDirectory(folder).FullName, economy, seed);

    TestServer(string folder, EconomySettings? economy, int seed)
    {
        clock = new(new(HeadlessHost.DefaultStart));
        wall = new(clock);
        options = new(folder)
        {
            Time = wall,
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

    /// <summary>Whether an empty server answers at the address instead.</summary>
    public bool IsSwapped => stranger is not null;

    public DateTime Now => wall.GetUtcNow().UtcDateTime;

    /// <summary>The time that its clients have played, however its clock has been set.</summary>
    DateTime Played => clock.GetUtcNow().UtcDateTime;

    /// <summary>Where it keeps its data, which a journey may damage while it is stopped.</summary>
    public string DataFolder => options.DataFolder;

    /// <summary>A further device that plays here. It has no account until it boots.</summary>
    public Profile NewProfile() => new() { Backend = this, Now = Now };

    /// <summary>A new profile of this server whose files lie on that disk.</summary>
    public Profile NewProfileOn(SmallDisk disk) =>
        new()
        {
            Backend = this,
            Now = Now,
            Folder = Path.Combine(disk.Folder, "profile"),
        };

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

    /// <summary>
    /// Another server on a copy of this one's data as it is now: the same server, as the operator would bring it back
    /// from a backup, with its own address and clock.
    /// </summary>
    public TestServer Copy()
    {
        string folder = Directory.CreateTempSubdirectory("velmora-server-").FullName;
        // Nothing is written meanwhile, so the database and its journal are copied as one.
        foreach (string file in Directory.GetFiles(options.DataFolder).Where(file => !file.EndsWith(".lock")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        return new(folder, options.Economy, options.Seed ?? 1);
    }

    /// <summary>Starts again on the same data, having forgotten every login.</summary>
    public void Start()
    {
        running = GameServer.Start(options);
        if (stranger is null)
            Network.Upstream = running.Address;
    }

    /// <summary>Puts an empty server at the address, as when another one is started there, until <see cref="SwapBack"/>.</summary>
    public void SwapInEmpty()
    {
        if (stranger is not null)
            return;
        string folder = Directory.CreateTempSubdirectory("velmora-stranger-").FullName;
        stranger = (GameServer.Start(options with { DataFolder = folder, LogError = _ => { } }), folder);
        Network.Upstream = stranger.Value.Server.Address;
        Network.CutAll();
    }

    /// <summary>Gives the address back to this server, if it runs, and forgets the empty one.</summary>
    public void SwapBack()
    {
        if (stranger is not { } swapped)
            return;
        stranger = null;
        Network.Upstream = running?.Address;
        Network.CutAll();
        swapped.Server.Dispose();
        Directory.Delete(swapped.Folder, recursive: true);
    }

    public void Stop()
    {
        if (stranger is null)
        {
            Network.Upstream = null;
            Network.CutAll();
        }
        running?.Dispose();
        running = null;
    }

    /// <summary>Shares a game's clock from now on, and fails its journey when the server fails a request.</summary>
    public void Follow(Game game)
    {
        AdvanceTo(game.Host.UtcNow);
        var reached = Played;
        game.TimePassing += time => AdvanceTo((reached += time) + jumped);
        game.HeldRequests = () => Network.Held;
        var stage = game.Host.Stage;
        Failed += message => stage.Post(() => Log.Error($"The server: {message}"));
    }

    public void Dispose()
    {
        SwapBack();
        Stop();
        Network.Dispose();
        Directory.Delete(options.DataFolder, recursive: true);
    }

    /// <summary>The operator sets the server's clock ahead, while the time that its clients play runs on as before.</summary>
    public void SetClockAhead(TimeSpan by)
    {
        lock (options)
        {
            jumped += by;
            clock.Advance(by);
        }
    }

    /// <summary>
    /// The operator sets the server's clock back: what it reads as the time goes back, while its timers, which count
    /// elapsed time, run on as before.
    /// </summary>
    public void SetClockBack(TimeSpan by) => MoveClock(-by);

    /// <summary>How far the operator has set the server's clock by hand, ahead or back, with <see cref="MoveClock"/>.</summary>
    public TimeSpan ClockMoved => wall.Moved;

    /// <summary>
    /// The operator sets the server's clock by hand, ahead or back. Only the time of day moves: what the server times by
    /// elapsed time, such as a turn, runs on as before.
    /// </summary>
    public void MoveClock(TimeSpan by)
    {
        lock (options)
            wall.Moved += by;
    }

    /// <summary>The played clock never goes back.</summary>
    public void AdvanceTo(DateTime moment)
    {
        lock (options)
        {
            var played = Played;
            if (moment <= played)
                return;
            Network.Advance(moment - played);
            clock.Advance(moment - played);
        }
    }

    sealed class HandSetClock(FakeTimeProvider played) : TimeProvider
    {
        public TimeSpan Moved { get; set; }

        public override DateTimeOffset GetUtcNow() => played.GetUtcNow() + Moved;

        public override long GetTimestamp() => played.GetTimestamp();

        public override long TimestampFrequency => played.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => played.LocalTimeZone;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            played.CreateTimer(callback, state, dueTime, period);
    }
}
