namespace Velmora.Server;

/// <summary>
/// The fights in play, one row each, rewritten with every turn before anybody hears of it, so that a server that stops
/// takes each up again where it stood. A fight leaves its row in the transaction that settles it.
/// </summary>
sealed class LiveFightRows(Database database)
{
    long newestId = database.ReadNumber($"SELECT max(id) FROM live_fights") ?? 0;

    public long NewId() => Interlocked.Increment(ref newestId);

    public Task Write(params FormattableString[] statements) => database.Write(statements);

    public static FormattableString Saving(StoredFight fight) =>
        $"""
            INSERT INTO live_fights VALUES (
                {fight.Id}, {fight.Bottom}, {fight.Top}, {fight.Challenge}, {fight.Setup}, {fight.Seed},
                {unchecked((long)fight.Dice)}, {fight.Turns}, {fight.Signature}, {fight.Expires}
            )
            ON CONFLICT DO UPDATE SET dice = excluded.dice, turns = excluded.turns, signature = excluded.signature,
                expires = excluded.expires
            """;

    public static FormattableString Forgetting(long id) => $"DELETE FROM live_fights WHERE id = {id}";

    /// <summary>Every stored fight, and whom its players' columns name even where the rest cannot be read.</summary>
    /// <returns>A fight that is null where its row cannot be read.</returns>
    public List<(long Id, long?[] Players, StoredFight? Fight)> All() =>
        database.Read(
            $"SELECT id, bottom, top, challenge, setup, seed, dice, turns, signature, expires FROM live_fights",
            row =>
            {
                long id = row.GetInt64(0);
                long?[] players = [Number(1), Number(2)];
                try
                {
                    StoredFight fight = new(
                        id,
                        players[0],
                        players[1],
                        row.IsDBNull(3) ? null : row.GetInt32(3),
                        row.GetString(4),
                        row.GetInt32(5),
                        unchecked((ulong)row.GetInt64(6)),
                        row.GetString(7),
                        row.GetString(8),
                        row.GetInt64(9)
                    );
                    return (id, players, fight);
                }
                catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
                {
                    return (id, players, (StoredFight?)null);
                }

                long? Number(int column) =>
                    !row.IsDBNull(column) && row.GetFieldType(column) == typeof(long) ? row.GetInt64(column) : null;
            }
        );
}

/// <summary>A fight in play as it is stored: how it began, and each turn that it has taken since.</summary>
/// <param name="Bottom">The account on that side; null for a bot.</param>
/// <param name="Setup">The match, as JSON.</param>
/// <param name="Dice">What the fight draws from next, such as how long its bot thinks.</param>
/// <param name="Turns">The turns played, as in a replay.</param>
/// <param name="Signature">The state's after the last of them, by which a replay that went astray is found.</param>
/// <param name="Expires">In Unix seconds: when the present turn runs out.</param>
sealed record StoredFight(
    long Id,
    long? Bottom,
    long? Top,
    int? Challenge,
    string Setup,
    int Seed,
    ulong Dice,
    string Turns,
    string Signature,
    long Expires
);

/// <summary>What every fight in play works with.</summary>
sealed record FightHall(FightArchive Archive, LiveFightRows Rows, EventStreams Streams, ServerOptions Options);
