namespace Velmora.Server;

/// <summary>A login's latest inventory replies, so that a request whose reply was lost can be answered without running again.</summary>
sealed class RecentReplies
{
    const int Kept = 20;

    readonly Queue<StoredReply> replies = [];
    int highestForgotten = int.MinValue;

    public IEnumerable<int> Ids => replies.Select(stored => stored.RequestId);

    public StoredReply? Find(int requestId) => replies.FirstOrDefault(stored => stored.RequestId == requestId);

    /// <summary>A client's ids only grow, so one as old as a forgotten reply is a straggler.</summary>
    public bool MayHaveAnswered(int requestId) => requestId <= highestForgotten || Find(requestId) is not null;

    public void Add(StoredReply reply)
    {
        if (replies.Count == Kept)
            highestForgotten = Math.Max(highestForgotten, replies.Dequeue().RequestId);
        replies.Enqueue(reply);
    }
}

/// <summary>What one request was answered.</summary>
sealed record StoredReply(int RequestId, InventoryOperation Operation, Reply Reply)
{
    public InventoryResponseCallback Code =>
        Reply.Status == WireStatus.Refused ? InventoryResponseCallback.Error : Operation.Code;
}
