namespace Velmora;

/// <summary>The headers of inventory requests and replies. Every value is a decimal number.</summary>
public static class InventoryHeaders
{
    /// <summary>On every operation's request; the server stores the reply under it.</summary>
    public const string RequestId = "Inv-Request-Id";

    /// <summary>On a split reply: where in the body the result begins.</summary>
    public const string SplitPoint = "i1";

    /// <summary>On a stored reply: its <see cref="InventoryResponseCallback"/>. Absent when nothing is stored.</summary>
    public const string StoredOperation = "cb";

    /// <summary>On a stored reply: the id of the request that it answered.</summary>
    public const string StoredRequestId = "request-id";

    /// <summary>On a stored reply: a line for each recent request whose reply the server still holds.</summary>
    public const string StoredResponses = "stored-responses";
}
