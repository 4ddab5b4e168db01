namespace Velmora.Client;

/// <summary>Why a request got neither an answer nor a refusal.</summary>
enum FailureKind
{
    /// <summary>No reply arrived. The server may still have acted.</summary>
    RequestFailed,

    /// <summary>The login has lapsed.</summary>
    AccessDenied,
    Maintenance,
    ServerError,
    UnexpectedResponse,

    /// <summary>An answer or a refusal arrived, but could not be decoded.</summary>
    Unreadable,
}

/// <summary>How a request ended that got no reply.</summary>
enum RequestState
{
    Error,
    ConnectionTimedOut,
    TimedOut,
}

/// <summary>A request that came to nothing, with the words that an error popup shows for it.</summary>
sealed record NetworkFailure(FailureKind Kind, string Message = "")
{
    /// <summary>0 when no reply arrived.</summary>
    public int Status { get; init; }

    /// <summary>The status record that a <see cref="FailureKind.Maintenance"/> reply carried.</summary>
    public ServerInfo? Info { get; init; }

    /// <summary>
    /// The server said "not now" and when to come back (a 429, or a 503 without the status record of maintenance, with a
    /// <c>Retry-After</c>): it did nothing, so the request may be sent again, and the gate holds it until then.
    /// </summary>
    public bool IsPushedBack { get; init; }

    /// <summary>Sending the request again is not expected to help.</summary>
    public bool IsFatal =>
        Kind is FailureKind.AccessDenied or FailureKind.Unreadable
        || (Kind == FailureKind.ServerError && !WireStatus.IsTransient(Status));

    /// <summary>The game mends it by itself, so the player need not be told.</summary>
    public bool IsSilent => Kind is FailureKind.AccessDenied or FailureKind.Maintenance;

    public string Title =>
        Kind switch
        {
            FailureKind.RequestFailed => "Request failed",
            FailureKind.AccessDenied => "Access Denied",
            FailureKind.Maintenance => "Maintenance",
            FailureKind.ServerError => "Server error",
            FailureKind.UnexpectedResponse => "Unexpected response",
            _ => "Unreadable response",
        };

    /// <summary>What its owner hears it as, for the log.</summary>
    public string Callback =>
        Kind switch
        {
            FailureKind.RequestFailed => "onRequestFailed",
            FailureKind.AccessDenied => "onAccessDeniedError",
            FailureKind.Maintenance => "onMaintenanceError",
            FailureKind.ServerError => "onServerError",
            FailureKind.UnexpectedResponse => "onUnexpectedResponse",
            _ => "onException",
        };

    public override string ToString() => $"{Title}: {Message}";
}
