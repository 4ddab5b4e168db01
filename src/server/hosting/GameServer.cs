using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>
/// A running game server, and its operator's controls; no request can reach those. They speak only in numbers and
/// strings, so that a client with a copy of the core of its own can use them.
/// </summary>
public sealed class GameServer : IDisposable
{
    const string DatabaseFile = "server.db";

    readonly Stack<IDisposable> opened;
    readonly AccountApi accountApi;
    readonly EventStreams streams;
    readonly FightStarter starter;
    readonly Lobby lobby;

    GameServer(ServerOptions options, Stack<IDisposable> opened)
    {
        this.opened = opened;
        var folder = Keep(new DataFolder(options.DataFolder));
        string file = folder[DatabaseFile];
        // A journal that holds frames has a sentence of its own.
        bool journal = new FileInfo(file + "-wal") is { Exists: true, Length: > 0 };
        if (folder.Made is not null && !File.Exists(file) && !Directory.Exists(file) && !journal)
            throw new ServerStartException(
                $"{file} is missing, though a server kept its accounts there; put it back, or delete {folder[DataFolder.LockFile]} to start with a fresh one."
            );
        var database = Keep(new Database(file, options.Time, options.LogError, folder.Made, folder.Wrote));
        Logins = new(options.Time, options.MostLogins);
        Presence presence = new(options.Time);
        Identity = database.ReadText($"SELECT id FROM identity") ?? "";
        folder.Hold(Identity, database.Writes);
        Status = new(options.Time, Tables, Identity);
        Events = new(database, options.Time);
        Accounts = new(database, options);
        Archive = Keep(new FightArchive(database, Accounts, options.Time, new(options.LogError)));
        accountApi = new(database, Accounts, Logins, Tables, new(options), Identity);
        streams = new(options.Time);
        FightHall hall = new(Archive, new(database), streams, options);
        starter = new(Accounts, hall, options);
        lobby = Keep(new Lobby(starter, streams, presence, options.Time));
        Wait(async () =>
        {
            await lobby.TakeUp(hall);
            return 0;
        });

        Router = new(Logins, presence, Status, options.LogError);
        Status.AddTo(Router);
        Tables.AddTo(Router);
        Events.AddTo(Router);
        Archive.AddTo(Router);
        accountApi.AddTo(Router);
        new SignInApi(database, Accounts, accountApi).AddTo(Router);
        new RatingsApi(Accounts).AddTo(Router);
        new InventoryApi(Accounts, new(database, options.Time)).AddTo(Router);
        new FightApi(lobby, streams, Accounts, options).AddTo(Router);
        Admission = new(options.Admitted);
        Address = Keep(new Listener(options, folder, Admission, Router.Serve)).Address;
        // Closed first: the listener would wait for them to end.
        Keep(streams);
    }

    /// <summary>Where it listens, with the port that it was given.</summary>
    public Uri Address { get; }

    /// <summary>Made once with its data, and told to clients, so that they know it from another server at its address.</summary>
    public string Identity { get; }

    public StatusBoard Status { get; }
    public PublishedTables Tables { get; } = new();
    public EventLog Events { get; }

    /// <summary>The public ids of all accounts, oldest first.</summary>
    public IReadOnlyList<string> AccountIds => [.. Accounts.Ids.Select(id => $"{id}")];

    internal AccountStore Accounts { get; }
    internal FightArchive Archive { get; }
    internal Router Router { get; }
    internal Logins Logins { get; }
    internal Admission Admission { get; }

    /// <summary>Returns once the server listens.</summary>
    /// <exception cref="ServerStartException">The folder, its database or the address cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        Meta.EnsureLoaded();
        Stack<IDisposable> opened = [];
        try
        {
            return new(options, opened);
        }
        catch (Exception error)
        {
            Close(opened);
            if (error is IOException or UnauthorizedAccessException or SqliteException)
                throw CannotStart(error, options.DataFolder);
            throw;
        }
    }

    /// <summary>Opens the folder's database, if it has one, to see whether a server could start on it.</summary>
    /// <returns>Null if it could, or if there is none yet.</returns>
    /// <exception cref="ServerStartException">It cannot be used for another reason, such as a newer server's layout.</exception>
    public static DamagedDataException? FindDamage(string dataFolder)
    {
        string path = Path.Combine(dataFolder, DatabaseFile);
        if (!File.Exists(path))
            return null;
        try
        {
            new Database(path, TimeProvider.System, _ => { }, DataFolder.Read(dataFolder)).Dispose();
            return null;
        }
        catch (DamagedDataException damage)
        {
            return damage;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw CannotStart(error, dataFolder);
        }
    }

    /// <summary>In the operator's words where the disk is at fault, as SQLite's own say only that a read or write failed.</summary>
    static ServerStartException CannotStart(Exception error, string dataFolder)
    {
        var fault = error is SqliteException refused ? StorageFailedException.FaultOf(refused) : null;
        if (fault is StorageFault.Failing && HasNoRoom(dataFolder))
            fault = StorageFault.Full;
        string why = fault switch
        {
            StorageFault.Full => $"the disk that holds {dataFolder} is full",
            StorageFault.ReadOnly => $"{dataFolder} is read-only",
            StorageFault.Failing => $"the disk that holds {dataFolder} fails",
            StorageFault.HeldBack => $"another connection holds the database in {dataFolder}",
            // The framework's own words end in a full stop of their own.
            _ => error.Message.TrimEnd('.'),
        };
        return new($"The server cannot start: {why}.", error) { MayPass = fault is not null };
    }

    static bool HasNoRoom(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace == 0;
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Makes an account as a first launch would. A client that holds the credential logs into it.</summary>
    public (string PublicId, string Credential) CreateAccount(string name = NicknameValidator.DEFAULT_NICKNAME)
    {
        var login = Wait(() => accountApi.IssueCredential(Accounts.Create(name)));
        return ($"{login.AccountId}", login.Credential);
    }

    /// <summary>Changes an account outside the rules. A client that is logged in sees it at its next full load.</summary>
    public void Arrange(string publicId, Action<AccountEditor> edit) =>
        Wait(() => Accounts.Change(long.Parse(publicId), account => edit(new(account))));

    /// <summary>The account's whole inventory as a client would be sent it now.</summary>
    public byte[] InventoryOf(string publicId) =>
        Wait(() => Accounts.Change(long.Parse(publicId), _ => { })).Estate.ToInventory().GetBytes(InventoryApi.Served);

    /// <summary>The account's name, and how many more times the player may change it.</summary>
    public (string Name, int ChangesLeft) NameOf(string publicId)
    {
        var account = Wait(() => Accounts.Change(long.Parse(publicId), _ => { }));
        return (account.Name, account.NameChangesLeft);
    }

    public void ArrangeNextFight(string publicId, FightArrangement arrangement) =>
        starter.Arrangements[long.Parse(publicId)] = arrangement;

    /// <summary>How many events the player's present stream has been given, once any turn in the making is through.</summary>
    public int EventsPushedTo(string publicId)
    {
        long account = long.Parse(publicId);
        lobby.FightOf(account)?.AwaitQuiet();
        return streams.PushedTo(account);
    }

    public void Dispose() => Close(opened);

    static void Close(Stack<IDisposable> opened)
    {
        while (opened.TryPop(out var last))
            last.Dispose();
    }

    // On the pool, since the caller's thread may be the only one that its own context resumes on.
    static T Wait<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    T Keep<T>(T resource)
        where T : IDisposable
    {
        opened.Push(resource);
        return resource;
    }
}
