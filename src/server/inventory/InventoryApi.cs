using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>Serves the inventory: one request of an account at a time, saved before it is answered, and never run twice.</summary>
sealed class InventoryApi(AccountStore accounts)
{
    /// <summary>The game has no calendar, and sells no subscriptions.</summary>
    public const InventorySections Served =
        InventorySections.All & ~(InventorySections.Monthly | InventorySections.Subscriptions);

    public void AddTo(Router router)
    {
        router.Add(new(InventoryOperations.Root) { IsGet = true }, call => Read(call, Served));
        router.Add(WithSegment(InventoryOperations.PartsPath), call => Read(call, SectionsOf(call.Segment)));
        router.Add(WithSegment(InventoryOperations.StoredResponsePath), FetchStored);
        foreach (var operation in InventoryOperations.All)
        {
            Route route = new(operation.Path, operation.Arguments)
            {
                IsGet = operation.IsGet,
                Segments = operation.ArgumentsIn == ArgumentsIn.Path ? 1 : 0,
            };
            router.Add(route, call => Operate(operation, call));
        }

        static Route WithSegment(string path) => new(path) { IsGet = true, Segments = 1 };
    }

    static InventorySections SectionsOf(string codes) =>
        codes
            .Split('-')
            .Select(code => InventorySectionCodes.SectionOf(Call.Number(code)))
            .Aggregate(
                InventorySections.EveryReply,
                (all, next) => next == InventorySections.None ? throw RejectedException.BadRequest() : all | next
            );

    // Saved although it only reads: what came due was drawn just now, and the client must find the same next time.
    async Task<Reply> Read(Call call, InventorySections sections)
    {
        var account = await accounts.Change(call.Login.AccountId, _ => { });
        return Reply.Bytes(account.Estate.ToInventory().GetBytes(sections & Served));
    }

    async Task<Reply> Operate(InventoryOperation operation, Call call)
    {
        int requestId = Call.Number(call.Header(InventoryHeaders.RequestId));
        OperationArguments arguments = new(operation, call);
        var replies = call.Login.Replies;

        using var turn = await accounts.TakeTurn(call.Login.AccountId);
        if (replies.Find(requestId) is { } earlier && earlier.Operation == operation)
            return earlier.Reply;
        if (replies.MayHaveAnswered(requestId))
            return new(StatusCodes.Status409Conflict);

        var reply = await Run(accounts.Load(call.Login.AccountId), operation, arguments);
        replies.Add(new(requestId, operation, reply));
        return reply;
    }

    async Task<Reply> Run(Account account, InventoryOperation operation, OperationArguments arguments)
    {
        var estate = account.Estate;
        // Taken before catching up, so that whatever came due meanwhile counts as changed too.
        var before = estate.ToInventory();
        Answer answer;
        try
        {
            answer = estate.Act(() => OperationRules.Of(operation)(estate, arguments));
        }
        catch (RefusedException refused)
        {
            return Reply.Bytes([(byte)refused.Error, (byte)refused.Reason]) with { Status = WireStatus.Refused };
        }

        var after = estate.ToInventory();
        InventoryReply reply = new(
            answer.Prefix?.ToArray(),
            after.GetReplyBytes(ChangedSections.Between(before, after) | answer.Sections),
            answer.Result?.ToArray()
        );
        await accounts.Save(account);
        return Reply.Bytes(reply.Body, reply.SplitPoint);
    }

    // Waits its turn: the request that it asks about may still be running.
    async Task<Reply> FetchStored(Call call)
    {
        int requestId = Call.Number(call.Segment);
        using var turn = await accounts.TakeTurn(call.Login.AccountId);
        var replies = call.Login.Replies;
        var reply = replies.Find(requestId) is { } stored
            ? (stored.Reply with { Status = WireStatus.Ok })
                .With(InventoryHeaders.StoredOperation, (int)stored.Code)
                .With(InventoryHeaders.StoredRequestId, requestId)
            : Reply.Bytes([]);
        return replies.Ids.Aggregate(reply, (listed, id) => listed.With(InventoryHeaders.StoredResponses, id));
    }
}
