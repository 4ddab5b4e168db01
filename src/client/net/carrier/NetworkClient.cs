using System.Text.Json;

namespace Velmora.Client;

/// <summary>
/// Decodes a reply, and returns what is to be done with it. Only a throw while decoding makes the reply
/// <see cref="FailureKind.Unreadable"/>: one from whoever hears the answer is not the server's fault.
/// </summary>
delegate Action ReplyReader(NetworkResponse response);

/// <summary>
/// Carries one owner's requests, and ends each in exactly one of three ways: its answer, its refusal, or the owner's
/// <paramref name="onFailure"/>. That happens at the start of a later frame, never inside the send.
/// </summary>
sealed class NetworkClient(Action<NetworkFailure> onFailure)
{
    readonly HashSet<Exchange> pending = [];

    /// <param name="request">What to ask.</param>
    /// <param name="success">Reads a 200.</param>
    /// <param name="refusal">Reads a 453, which without it is an unexpected response.</param>
    public void Send(NetworkRequest request, ReplyReader success, ReplyReader? refusal = null) =>
        pending.Add(
            ServerConnection.Instance.Begin(
                request,
                exchange =>
                {
                    if (pending.Remove(exchange))
                        Sort(exchange, success, refusal)();
                }
            )
        );

    /// <summary>
    /// Real seconds until the last of its requests that wait at the gate goes out: a time limit of its owner counts from
    /// then, since the server asked for the wait.
    /// </summary>
    public double SecondsAtTheGate =>
        pending
            .Select(exchange => ServerConnection.Instance.Gate.OpensAt(exchange.Request.Kind) - Clock.RealTime)
            .DefaultIfEmpty(0)
            .Max()
            is var seconds
                and > 0
            ? seconds
            : 0;

    /// <summary>When the latest of its requests in flight went out, in elapsed seconds; null while none has.</summary>
    public double? LatestLeftAt => pending.Select(exchange => exchange.LeftAt).Max();

    /// <summary>A reader that decodes at once, where a throw makes the reply unreadable, and then hands the result on.</summary>
    public static ReplyReader Decoding<T>(Func<NetworkResponse, T> decode, Action<T> then) =>
        response =>
        {
            var result = decode(response);
            return () => then(result);
        };

    /// <summary>Tells the owner of a failure that never happened, for developers to try its handling.</summary>
    public void Fail(NetworkFailure failure) => onFailure(failure);

    /// <summary>Gives up every request in flight: nobody hears of them again.</summary>
    public void AbandonPending()
    {
        foreach (var exchange in pending)
            exchange.Cancel(RequestState.Error);
        pending.Clear();
    }

    static ServerInfo? StatusRecordOf(NetworkResponse response) => StatusRecordOf(response.Text);

    /// <summary>The status record that a reply's body holds; null for any other body.</summary>
    public static ServerInfo? StatusRecordOf(string body)
    {
        try
        {
            return ServerInfo.FromJSON(body) is { Status: not ServerStatus.None } info ? info : null;
        }
        catch (JsonException)
        {
            // A gateway's own error page.
            return null;
        }
    }

    static NetworkFailure FailureOf(NetworkResponse response) =>
        response.Status switch
        {
            WireStatus.AccessDenied => new(FailureKind.AccessDenied),
            WireStatus.Maintenance when StatusRecordOf(response) is { } info => new(FailureKind.Maintenance)
            {
                Info = info,
            },
            >= WireStatus.FirstServerError => new(FailureKind.ServerError, $"{response.Status}"),
            _ => new(FailureKind.UnexpectedResponse, $"{response.Status}"),
        };

    Action Sort(Exchange exchange, ReplyReader success, ReplyReader? refusal) =>
        exchange.Response switch
        {
            null => Failing(new(FailureKind.RequestFailed, $"{exchange.State}")),
            { Status: WireStatus.Ok } response => Read(exchange.Request, response, success),
            { Status: WireStatus.Refused } response when refusal is not null => Read(
                exchange.Request,
                response,
                refusal
            ),
            var response => Failing(
                FailureOf(response) with
                {
                    Status = response.Status,
                    IsPushedBack = IsPushedBack(response),
                }
            ),
        };

    static bool IsPushedBack(NetworkResponse response) =>
        ServerGate.IsBusy(response.Status, StatusRecordOf(response) is not null)
        && RetryAfter.Read(response.Header(RetryAfter.Header), response.Header("Date"), Clock.UtcNow) is not null;

    Action Read(NetworkRequest request, NetworkResponse response, ReplyReader reader)
    {
        try
        {
            return reader(response);
        }
        catch (Exception error)
        {
            Log.Error($"[Network] Unreadable reply to {request}: {error.Message}");
            return Failing(new(FailureKind.Unreadable, error.Message) { Status = response.Status });
        }
    }

    Action Failing(NetworkFailure failure) => () => onFailure(failure);
}
