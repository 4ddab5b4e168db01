using System.Net;
using System.Text.Json;

namespace Velmora.Client;

/// <summary>
/// Asks the server for a sign of life. Only its status record, or a bare 204, is one: a gateway that answers in its
/// place, with an error or a page of its own, says nothing of the server behind it, and counts as a failure.
/// </summary>
sealed class PingClient
{
    /// <summary>Seconds after which a ping has failed.</summary>
    public const float Timeout = 1;

    static readonly NetworkRequest Request = NetworkRequest.To(PlayerRoutes.Ping) with
    {
        RequestTimeout = Timeout,
        // Stands in until there is a login.
        Headers = [(WireHeaders.Uid, "ping")],
    };

    readonly NetworkClient carrier;
    readonly Action<TimeSpan, ServerInfo> onAnswer;
    readonly Action onFailed;
    DateTime sentAt;

    /// <param name="onAnswer">Hears the latency and the status record; a bare 204 stands for one that says only Online.</param>
    /// <param name="onBusy">The server answered, but said "not now", with the status record of maintenance if it gave one.</param>
    public PingClient(Action<TimeSpan, ServerInfo> onAnswer, Action onFailed, Action<ServerInfo?> onBusy)
    {
        (this.onAnswer, this.onFailed) = (onAnswer, onFailed);
        carrier = new(failure =>
        {
            if (failure.Status == (int)HttpStatusCode.NoContent)
                onAnswer(Clock.SteadyNow - sentAt, new() { Status = ServerStatus.Online });
            else if (
                failure.Kind == FailureKind.Maintenance
                || ServerGate.IsBusy(failure.Status, hasStatusRecord: false)
            )
                onBusy(failure.Info);
            else
                onFailed();
        });
    }

    /// <summary>What the gate knows a ping as.</summary>
    public static string Kind => Request.Kind;

    public void Ping()
    {
        sentAt = Clock.SteadyNow;
        carrier.Send(Request, reply => StatusIn(reply) is { } info ? () => onAnswer(reply.Latency, info) : onFailed);
    }

    static ServerInfo? StatusIn(NetworkResponse reply)
    {
        try
        {
            return ServerInfo.FromJSON(reply.Text) is { Status: not ServerStatus.None } info ? info : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
