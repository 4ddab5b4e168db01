using System.Net;
using System.Text.Json;

namespace Velmora.Client;

/// <summary>Asks the server for a sign of life. A reply with any other status than 200 or 204 tells nobody anything.</summary>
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
    readonly Action<TimeSpan, ServerStatus> onAnswer;
    DateTime sentAt;

    public PingClient(Action<TimeSpan, ServerStatus> onAnswer, Action onFailed)
    {
        this.onAnswer = onAnswer;
        carrier = new(failure =>
        {
            if (failure.Kind == FailureKind.RequestFailed)
                onFailed();
            else if (failure.Status == (int)HttpStatusCode.NoContent)
                onAnswer(Clock.UtcNow - sentAt, ServerStatus.Online);
        });
    }

    public void Ping()
    {
        sentAt = Clock.UtcNow;
        carrier.Send(Request, reply => () => onAnswer(reply.Latency, StatusIn(reply)));
    }

    static ServerStatus StatusIn(NetworkResponse reply)
    {
        try
        {
            return ServerInfo.FromJSON(reply.Text).Status;
        }
        catch (JsonException)
        {
            // Whatever it said, it answered.
            return ServerStatus.Online;
        }
    }
}
