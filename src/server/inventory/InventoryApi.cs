using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>Serves the inventory: one request of an account at a time, saved before it is answered, and never run twice.</summary>
sealed class InventoryApi(AccountStore accounts, StoredReplies stored)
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

    // Saved although it only reads, where the disk allows: what came due was drawn just now, and the client must find
    // the same next time.
    async Task<Reply> Read(Call call, InventorySections sections)
    {
        var account = await accounts.Look(call.Login.AccountId);
        return Reply.Bytes(account.Estate.ToInventory().GetBytes(sections & Served));
    }

    async Task<Reply> Operate(InventoryOperation operation, Call call)
    {
        int requestId = Call.Number(call.Header(InventoryHeaders.RequestId));
        OperationArguments arguments = new(operation, call);
        long id = call.Login.AccountId;

        using var turn = await accounts.TakeTurn(id);
        if (stored.Find(id, requestId) is { } earlier && earlier.Operation == operation.Path)
            return earlier.Reply;
        if (stored.MayHaveAnswered(id, requestId))
            return new(StatusCodes.Status409Conflict);
        return await Run(accounts.Load(id), requestId, operation, arguments);
    }

    /// <summary>Acts, and saves the account with the reply in one transaction; a refusal saves only the reply.</summary>
    async Task<Reply> Run(Account account, int requestId, InventoryOperation operation, OperationArguments arguments)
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
            StoredReply refusal = new(
                requestId,
                operation.Path,
                true,
                [(byte)refused.Error, (byte)refused.Reason],
                null
            );
            await stored.Keep(account.Id, refusal);
            return refusal.Reply;
        }

        var after = estate.ToInventory();
        InventoryReply reply = new(
            answer.Prefix?.ToArray(),
            after.GetReplyBytes(ChangedSections.Between(before, after) | answer.Sections),
            answer.Result?.ToArray()
        );
        StoredReply kept = new(requestId, operation.Path, false, reply.Body, reply.SplitPoint);
        await accounts.Save(account, stored.Storing(account.Id, kept));
        return kept.Reply;
    }

    // Waits its turn: the request that it asks about may still be running.
    async Task<Reply> FetchStored(Call call)
    {
        int requestId = Call.Number(call.Segment);
        long id = call.Login.AccountId;
        using var turn = await accounts.TakeTurn(id);
        var found = stored.Find(id, requestId);
        var reply =
            found is not null && InventoryOperations.All.FirstOrDefault(op => op.Path == found.Operation) is { } op
                ? (found.Reply with { Status = WireStatus.Ok })
                    .With(InventoryHeaders.StoredOperation, (int)found.Code(op))
                    .With(InventoryHeaders.StoredRequestId, requestId)
                : Reply.Bytes([]);
        List<int> listed = stored.Ids(id);
        // One whose reply is forgotten would only be refused if sent again: the client then loads what it has.
        if (found is null && stored.MayHaveAnswered(id, requestId))
            listed.Add(requestId);
        return listed.Aggregate(reply, (listing, each) => listing.With(InventoryHeaders.StoredResponses, each));
    }
}
