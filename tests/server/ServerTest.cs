using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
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

    /// <summary>Lets time pass, after which the player's game logs in again if its login has lapsed meanwhile.</summary>
    internal async Task Pass(BareClient player, TimeSpan time)
    {
        Clock.Advance(time);
        if (time >= Logins.IdleLimit)
            await player.LogIn(player.Info.PlayerId);
    }

    /// <summary>All that is saved of a player, but for the run of the server that last counted it, which a restart changes.</summary>
    internal string StoredState(BareClient player)
    {
        var account = Server.Accounts.Load(long.Parse(player.Info.PublicId));
        account.Estate.CountedIn = Guid.Empty;
        return StoredJson.Write(account);
    }

    /// <summary>Waits for a fault that the server logs from work of its own, such as a turn that its clock made.</summary>
    protected void AwaitFault(string part) =>
        Assert.True(
            SpinWait.SpinUntil(() => faults.Any(fault => fault.Contains(part)), TimeSpan.FromSeconds(10)),
            $"No fault of \"{part}\" was logged."
        );

    /// <summary>Takes the faults that the test expects, one for each part, and fails unless each was logged once.</summary>
    protected void ExpectFaults(params string[] parts)
    {
        var logged = TakeFaults();
        Assert.Equal(parts.Length, logged.Count);
        Assert.All(parts, part => Assert.Single(logged, fault => fault.Contains(part)));
    }

    /// <summary>The faults logged so far, which the test then expects.</summary>
    protected List<string> TakeFaults()
    {
        List<string> logged = [];
        while (faults.TryDequeue(out var fault))
            logged.Add(fault);
        return logged;
    }

    /// <summary>Changes the database behind the server's back, as a fault of the disk or a careless operator might.</summary>
    protected void Tamper(FormattableString statement)
    {
        using SqliteConnection connection = new($"Data Source={Folder.FullName}/server.db;Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = string.Format(
            statement.Format,
            statement.GetArguments().Select((_, at) => $"$p{at}").ToArray()
        );
        foreach (var (value, at) in statement.GetArguments().Select((value, at) => (value, at)))
            command.Parameters.AddWithValue($"$p{at}", value);
        command.ExecuteNonQuery();
    }

    /// <param name="meanwhile">Runs while the server is stopped, as an operator or a fault of the disk might.</param>
    protected void Restart(FightSettings? fights = null, Action? meanwhile = null)
    {
        Server.Dispose();
        meanwhile?.Invoke();
        Server = Start(fights);
    }

    public void Dispose()
    {
        Server.Dispose();
        Stopped();
        Folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    /// <summary>Runs once the server has stopped, for what a test keeps beside its folder.</summary>
    protected virtual void Stopped() { }

    /// <summary>A test that needs other limits than the usual sets them here; it runs before the test's constructor.</summary>
    protected virtual ServerOptions Adjust(ServerOptions usual) => usual;

    GameServer Start(FightSettings? fights = null) =>
        GameServer.Start(
            Adjust(
                new(Folder.FullName)
                {
                    Time = Clock,
                    Seed = 1,
                    LogError = faults.Enqueue,
                    Fights = fights ?? new(),
                }
            )
        );
}
