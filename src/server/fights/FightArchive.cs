using System.Text;

namespace Velmora.Server;

/// <summary>Settles finished fights, and serves each player the journal and replays of their own latest ones.</summary>
sealed class FightArchive(Database database, AccountStore accounts, TimeProvider time, DamagedRows damaged)
    : IDisposable
{
    const int JournalLength = 25;

    /// <summary>The pauses between tries to store a call-off that the disk refused, doubling from the first.</summary>
    static readonly (TimeSpan First, TimeSpan Longest) CallOffPauses = (
        TimeSpan.FromSeconds(1),
        TimeSpan.FromSeconds(30)
    );

    readonly CancellationTokenSource closing = new();

    long newestId = database.ReadNumber($"SELECT max(id) FROM fights") ?? 0;

    long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public void AddTo(Router router)
    {
        router.Add(PlayerRoutes.FightLog, call => Reply.Json(Journal(call.Login.AccountId)));
        router.Add(PlayerRoutes.FightReplay, call => Replay(call.Login.AccountId, Call.Number(call.Segment)));
    }

    /// <summary>Pays both players and files the fight, in one transaction. Call it once for each fight.</summary>
    /// <param name="together">Whatever else must happen in that transaction.</param>
    /// <exception cref="UnsettledFightException">The fight cannot be paid, however often it is tried.</exception>
    public async Task Settle(FinishedFight fight, params FormattableString[] together)
    {
        var players = fight.Players.OrderBy(player => player.Account).ToList();
        using var first = await accounts.TakeTurn(players[0].Account);
        using var second = players is [_, var other] ? await accounts.TakeTurn(other.Account) : null;

        long id = Interlocked.Increment(ref newestId);
        List<FormattableString> statements = [Filing(id, fight), .. together];
        foreach (var (accountId, isBottom) in players)
        {
            var account = accounts.Load(accountId);
            int change;
            try
            {
                change = account.Estate.Settle(FightOutcome.Of(fight.Match, fight.Stats, isBottom, fight.Challenge));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                throw new UnsettledFightException(error);
            }
            statements.Add(AccountStore.Saving(account));
            statements.Add($"INSERT INTO fight_sides VALUES ({accountId}, {id}, {isBottom}, {change})");
            statements.Add(Forgetting(accountId));
        }
        await database.Write([.. statements]);
    }

    /// <summary>
    /// Ends a fight that cannot go on at no cost to anybody: nobody is paid, and each player's prize says that it was
    /// called off. An account that is gone, or cannot be read, has nobody left to tell. Where the disk refuses that,
    /// it is tried again behind the caller, later each time, until it is stored or the server closes.
    /// </summary>
    /// <param name="together">Whatever else must happen in that transaction.</param>
    public async Task CallOff(IReadOnlyList<long> players, params FormattableString[] together)
    {
        try
        {
            await TryCallOff(players, together);
        }
        catch (StorageFailedException)
        {
            // The storage tells of a disk that refuses writes itself, once for the whole trouble.
            _ = CallOffLater(players, together);
        }
    }

    public void Dispose() => closing.Cancel();

    async Task CallOffLater(IReadOnlyList<long> players, FormattableString[] together)
    {
        for (var pause = CallOffPauses.First; ; pause = Min(pause * 2, CallOffPauses.Longest))
        {
            try
            {
                await Task.Delay(pause, time, closing.Token);
                await TryCallOff(players, together);
                return;
            }
            catch (StorageFailedException) { }
            catch (OperationCanceledException)
            {
                // The server closes, and the next one calls the fight off from its row.
                return;
            }
        }

        static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;
    }

    async Task TryCallOff(IReadOnlyList<long> players, FormattableString[] together)
    {
        List<long> sides = [.. players.Order()];
        using var first = sides is [var lower, ..] ? await accounts.TakeTurn(lower) : null;
        using var second = sides is [_, var higher] ? await accounts.TakeTurn(higher) : null;

        List<FormattableString> statements = [.. together];
        foreach (long side in sides)
        {
            try
            {
                var account = accounts.Load(side);
                account.Estate.Act(() => account.Estate.Standing.LastPrize = Settlement.CalledOff);
                statements.Add(AccountStore.Saving(account));
            }
            catch (Exception error) when (error is KeyNotFoundException or DamagedAccountException) { }
        }
        await database.Write([.. statements]);
    }

    /// <summary>Drops what falls off the end of a player's journal.</summary>
    static FormattableString Forgetting(long account) =>
        $"""
            DELETE FROM fight_sides WHERE account = {account} AND fight <=
                (SELECT fight FROM fight_sides WHERE account = {account} ORDER BY fight DESC LIMIT 1 OFFSET {JournalLength})
            """;

    FormattableString Filing(long id, FinishedFight fight)
    {
        string turns = WireJson.Write(new FightLogReplay { Turns = fight.Replay.Turns });
        var (mode, overState, setup) = ((int)fight.Mode, (int)fight.Stats.OverState, fight.Match.GetJSON());
        return $"INSERT INTO fights VALUES ({id}, {Now}, {mode}, {overState}, {setup}, {turns}, {fight.Replay.Context})";
    }

    /// <summary>Leaves out a fight whose record cannot be read.</summary>
    List<FightLogRecord> Journal(long account) =>
        [
            .. database
                .Read(
                    $"""
                    SELECT id, finished, mode, over_state, setup, is_bottom, rating_change
                    FROM fight_sides JOIN fights ON id = fight WHERE account = {account} ORDER BY fight DESC
                    """,
                    row =>
                        damaged.Read(
                            $"fight {row.GetInt64(0)}",
                            () =>
                                FightMatch.FromJSON(row.GetString(4)) is { } match
                                    ? new FightLogRecord
                                    {
                                        Id = row.GetInt32(0),
                                        FinishedAgo = (int)Math.Max(0, Now - row.GetInt64(1)),
                                        Mode = (FightMode)row.GetInt32(2),
                                        OverState = (FightOverState)row.GetInt32(3),
                                        Match = match,
                                        IsBottom = row.GetBoolean(5),
                                        RatingChange = row.GetInt32(6),
                                    }
                                    : null
                        )
                )
                .OfType<FightLogRecord>(),
        ];

    Reply Replay(long account, int fight) =>
        database
            .Read(
                $"""
                SELECT turns, start_state
                FROM fight_sides JOIN fights ON id = fight WHERE account = {account} AND fight = {fight}
                """,
                row => (Turns: Encoding.UTF8.GetBytes(row.GetString(0)), Start: row.GetFieldValue<byte[]>(1))
            )
            .Select(replay => Reply.Bytes([.. replay.Turns, .. replay.Start], splitPoint: replay.Turns.Length))
            .SingleOrDefault(Reply.NotFound);
}

/// <summary>A fight that is over, and that the rules cannot pay: trying again would meet the same error.</summary>
sealed class UnsettledFightException(Exception cause)
    : Exception($"The fight cannot be settled: {cause.Message}", cause);
