using System.Collections.Concurrent;

namespace Velmora.Server;

/// <summary>
/// Loads and saves accounts. Nothing is cached, so an account that is changed but not saved is simply forgotten.
/// Whoever changes one takes its <see cref="Turn"/> before loading it.
/// </summary>
sealed class AccountStore(Database database, ServerOptions options)
{
    readonly DamagedRows damaged = new(options.LogError);
    readonly ServerClock clock = new(options.Time);

    /// <summary>So that the first player's tag does not read "#1".</summary>
    const long FirstId = 1_000_000;

    readonly ConcurrentDictionary<long, SemaphoreSlim> turns = [];
    long newestId = database.ReadNumber($"SELECT max(id) FROM accounts") ?? FirstId - 1;

    public IEnumerable<long> Ids => database.Read($"SELECT id FROM accounts ORDER BY id", row => row.GetInt64(0));

    /// <summary>A new account, not saved yet.</summary>
    public Account Create(string name)
    {
        long id = Interlocked.Increment(ref newestId);
        long seed = options.Seed is { } given ? (long)given << 32 ^ id : Random.Shared.NextInt64();
        var estate = NewEstate.Create(options.Economy, clock.Read(), (ulong)seed);
        return new()
        {
            Id = id,
            Name = name,
            Estate = estate,
        };
    }

    /// <summary>Waits until nobody else works on the account. Who needs two takes the lower id first.</summary>
    public Task<Turn> TakeTurn(long id) => Turn.Take(turns.GetOrAdd(id, _ => new(1)));

    /// <summary>Null when there is no such account.</summary>
    /// <exception cref="DamagedAccountException">It cannot be read.</exception>
    public Account? Find(long id) => FindStored(id)?.Account;

    /// <summary>Null when there is no such account; else the account, and the row that it was read from.</summary>
    /// <exception cref="DamagedAccountException">It cannot be read.</exception>
    (Account Account, string Row)? FindStored(long id) =>
        Load($"SELECT id, state FROM accounts WHERE id = {id}") switch
        {
            [] => null,
            [var only] => only.Account is { } account ? (account, only.Row) : throw new DamagedAccountException(id),
            _ => throw new InvalidOperationException($"There are two accounts {id}."),
        };

    /// <exception cref="DamagedAccountException">It cannot be read.</exception>
    public Account Load(long id) => Find(id) ?? throw new KeyNotFoundException($"There is no account {id}.");

    /// <summary>The highest rated, leaving out any that cannot be read.</summary>
    public List<Account> Best(int count) =>
        [
            .. Load($"SELECT id, state FROM accounts ORDER BY rating DESC, id LIMIT {count}")
                .Select(row => row.Account)
                .OfType<Account>(),
        ];

    /// <summary>Saves the account, in one transaction with whatever else must happen only if that does.</summary>
    public Task Save(Account account, params FormattableString[] together) =>
        database.Write([Saving(account), .. together]);

    /// <summary>
    /// Changes one account in its turn and saves it, unless it is stored as it stands: a disk that has no room then
    /// keeps nobody from what is theirs. If the change throws, nothing is saved.
    /// </summary>
    public async Task<Account> Change(long id, Action<Account> change)
    {
        using var turn = await TakeTurn(id);
        var (account, row) = FindStored(id) ?? throw new KeyNotFoundException($"There is no account {id}.");
        account.Estate.CatchUp();
        change(account);
        account.Estate.CatchUp();
        if (StoredJson.Write(account) != row)
            await Save(account);
        return account;
    }

    /// <summary>
    /// Catches one account up and saves what came due. Where the disk refuses that, the account is served as caught up
    /// all the same: what came due follows from its row and the clock alone, so the next count from the stored moment
    /// comes to the same, and a full disk keeps nobody from seeing what is theirs.
    /// </summary>
    public async Task<Account> Look(long id)
    {
        using var turn = await TakeTurn(id);
        var (account, row) = FindStored(id) ?? throw new KeyNotFoundException($"There is no account {id}.");
        account.Estate.CatchUp();
        if (StoredJson.Write(account) != row)
        {
            try
            {
                await Save(account);
            }
            catch (StorageFailedException) { }
        }
        return account;
    }

    /// <summary>The statement that saves an account, for a transaction over several.</summary>
    public static FormattableString Saving(Account account) =>
        $"""
            INSERT INTO accounts VALUES ({account.Id}, {account.Estate.Standing.Rating}, {StoredJson.Write(account)})
            ON CONFLICT DO UPDATE SET rating = excluded.rating, state = excluded.state
            """;

    /// <summary>Each row as it is stored, with its account; null for one that cannot be read.</summary>
    List<(Account? Account, string Row)> Load(FormattableString query) =>
        database
            .Read(query, row => (Id: row.GetInt64(0), State: row.GetString(1)))
            .ConvertAll(row =>
                (
                    damaged.Read<Account>(
                        $"account {row.Id}",
                        () =>
                        {
                            var account = StoredJson.Read<Account?>(row.State);
                            account?.Estate.Open(options.Economy, clock.Read());
                            return account;
                        }
                    ),
                    row.State
                )
            );
}
