using System.Net.Sockets;
using System.Security.Authentication;

namespace Velmora.Client;

/// <summary>One request on the wire, from its send until its reply or its failure.</summary>
sealed class Exchange(NetworkRequest request)
{
    static readonly HttpRequestOptionsKey<Exchange> Owner = new(nameof(Exchange));

    readonly CancellationTokenSource cancellation = new();
    volatile bool isConnecting;

    public NetworkRequest Request => request;

    /// <summary>Given up: while it waits at the gate, it is never sent.</summary>
    public bool IsCancelled => cancellation.IsCancellationRequested;

    /// <summary>When it went out to the server, in elapsed seconds; null while it waits at the gate.</summary>
    public double? LeftAt { get; set; }

    /// <summary>Null when none arrived.</summary>
    public NetworkResponse? Response { get; private set; }

    /// <summary>Why there is no <see cref="Response"/>.</summary>
    public RequestState State { get; private set; }

    /// <summary>What was wrong with the server's certificate, when that is why there is no <see cref="Response"/>.</summary>
    public string? RefusedCertificate { get; private set; }

    /// <summary>Opens a socket, so that a request which is kept waiting here can tell that from a slow reply.</summary>
    public static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        context.InitialRequestMessage.Options.TryGetValue(Owner, out var exchange);
        Socket socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        exchange?.isConnecting = true;
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        finally
        {
            exchange?.isConnecting = false;
        }
    }

    /// <summary>Runs off the main thread. Whatever it throws leaves the exchange without a response.</summary>
    public async Task Transfer(HttpClient http, HttpRequestMessage message, Host host)
    {
        using (message)
        {
            var sentAt = host.Elapsed;
            message.Options.Set(Owner, this);
            try
            {
                using var reply = await http.SendAsync(message, cancellation.Token);
                byte[] body = await reply.Content.ReadAsByteArrayAsync(cancellation.Token);
                Response = new((int)reply.StatusCode, reply.Headers, body, host.Elapsed - sentAt);
            }
            // Only the check of the certificate fails with no cause within; a handshake that broke down carries one.
            catch (HttpRequestException error)
                when (error.InnerException is AuthenticationException { InnerException: null } refusal)
            {
                RefusedCertificate = refusal.Message;
                throw;
            }
        }
    }

    /// <summary>Counts on the engine's clock, so that under virtual time only a request that a test holds runs late.</summary>
    public IEnumerator<Wait> EnforceLimits()
    {
        // The frame of the send may be a long one, of which the clock knows nothing yet.
        yield return Wait.Frame;
        float toConnect = Math.Min(request.ConnectTimeout, request.RequestTimeout);
        yield return Wait.RealSeconds(toConnect);
        if (isConnecting)
        {
            Cancel(RequestState.ConnectionTimedOut);
            yield break;
        }

        yield return Wait.RealSeconds(request.RequestTimeout - toConnect);
        Cancel(RequestState.TimedOut);
    }

    public void Cancel(RequestState reason)
    {
        State = reason;
        cancellation.Cancel();
    }
}
