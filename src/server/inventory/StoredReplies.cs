namespace Velmora.Server;

/// <summary>
/// Each account's latest inventory replies, kept in the database beside the change that they report, so that a request
/// whose reply was lost is answered again, not run again, after a restart of either side or from another login.
/// </summary>
sealed class StoredReplies(Database database, TimeProvider time)
{
    /// <summary>A lost reply is asked for within seconds; these bound what an account keeps.</summary>
    public const int KeptPerAccount = 50;

    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(1);

    public StoredReply? Find(long account, int requestId) =>
        database
            .Read(
                $"SELECT operation, refused, body, split FROM replies WHERE account = {account} AND request = {requestId}",
                row => new StoredReply(
                    requestId,
                    row.GetString(0),
                    row.GetBoolean(1),
                    (byte[])row[2],
                    row.IsDBNull(3) ? null : row.GetInt32(3)
                )
            )
            .SingleOrDefault();

    public List<int> Ids(long account) =>
        database.Read(
            $"SELECT request FROM replies WHERE account = {account} ORDER BY request",
            row => row.GetInt32(0)
        );

    /// <summary>A client's ids only grow, so one as old as a forgotten reply is a straggler, or was answered long ago.</summary>
    public bool MayHaveAnswered(long account, int requestId) =>
        requestId
            <= (database.ReadNumber($"SELECT below FROM forgotten_replies WHERE account = {account}") ?? long.MinValue)
        || Find(account, requestId) is not null;

    /// <summary>Keeps a reply that changed nothing else.</summary>
    public Task Keep(long account, StoredReply reply) => database.Write(Storing(account, reply));

    /// <summary>The statements that keep a reply and forget the account's oldest, for the transaction of its change.</summary>
    public FormattableString[] Storing(long account, StoredReply reply)
    {
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        long oldest = now - (long)KeptFor.TotalSeconds;
        return
        [
            $"""
                INSERT INTO replies VALUES ({account}, {reply.RequestId}, {reply.Operation}, {reply.Refused}, {reply.Body},
                    {reply.Split}, {now})
                """,
            $"""
                INSERT INTO forgotten_replies
                    SELECT account, max(request) FROM replies
                    WHERE account = {account} AND (made < {oldest} OR request NOT IN (
                        SELECT request FROM replies WHERE account = {account} ORDER BY request DESC LIMIT {KeptPerAccount}))
                    GROUP BY account
                ON CONFLICT DO UPDATE SET below = max(below, excluded.below)
                """,
            $"""
                DELETE FROM replies WHERE account = {account} AND (made < {oldest} OR request NOT IN (
                    SELECT request FROM replies WHERE account = {account} ORDER BY request DESC LIMIT {KeptPerAccount}))
                """,
        ];
    }
}

/// <summary>What one request was answered.</summary>
/// <param name="Operation">The path of its operation, which an id must not be used again for.</param>
sealed record StoredReply(int RequestId, string Operation, bool Refused, byte[] Body, int? Split)
{
    public InventoryResponseCallback Code(InventoryOperation operation) =>
        Refused ? InventoryResponseCallback.Error : operation.Code;

    public Reply Reply => Reply.Bytes(Body, Split) with { Status = Refused ? WireStatus.Refused : WireStatus.Ok };
}
