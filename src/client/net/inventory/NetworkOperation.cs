namespace Velmora.Client;

/// <summary>A request that the player waits for. Exactly one of its two actions runs, once.</summary>
/// <param name="name">One that begins with "Inventory" is not sent during maintenance.</param>
/// <param name="send">Builds and sends the request, anew for every try.</param>
/// <param name="isRetriable">Sending it twice does no harm.</param>
/// <param name="onErrorLogOnly">Its failure shows no popup.</param>
sealed class NetworkOperation(
    string name,
    Action send,
    bool isRetriable,
    Action? onSuccess = null,
    Action? onError = null,
    bool onErrorLogOnly = false
)
{
    public string Name => name;
    public Action Send => send;
    public bool IsRetriable => isRetriable;
    public Action? OnSuccess => onSuccess;
    public Action? OnError => onError;
    public bool OnErrorLogOnly => onErrorLogOnly;
    public bool IsInventory => name.StartsWith("Inventory", StringComparison.Ordinal);

    /// <summary>The id that the request went under, once it has one; for the log.</summary>
    public Func<int>? RequestId { get; init; }

    /// <summary>For a request that must not act twice: asks the server what it answered.</summary>
    public Action? FetchStoredReply { get; init; }

    /// <summary>
    /// For one that must not act twice: runs an operation that learns its outcome, for when its server is back after
    /// another one took the address while the outcome was still unknown.
    /// </summary>
    public Action? RecoverLater { get; init; }

    public override string ToString() => $"{name} op";
}
