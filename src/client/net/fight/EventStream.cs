using System.Net.ServerSentEvents;

namespace Velmora.Client;

/// <summary>
/// One connection that carries server-sent events. It has no time limit and never reconnects. Its notices come on the
/// main thread and in order, and none comes after <see cref="Close"/>.
/// </summary>
sealed class EventStream
{
    readonly CancellationTokenSource closing = new();
    readonly Stage stage = Stage.Current;
    readonly Action<string, string> onEvent;
    readonly Action<NetworkFailure> onEnded;
    volatile bool isOpen;
    volatile CappedStream? body;
    int received;

    /// <param name="route">What to listen to.</param>
    /// <param name="onOpen">The server has accepted it.</param>
    /// <param name="onEvent">Takes an event's name and data.</param>
    /// <param name="onEnded">It was refused, broke, or was closed by the server.</param>
    public EventStream(Route route, Action onOpen, Action<string, string> onEvent, Action<NetworkFailure> onEnded)
    {
        (this.onEvent, this.onEnded) = (onEvent, onEnded);
        var server = ServerConnection.Instance;
        var request = NetworkRequest.To(route);
        server.WhenOpen(request.Kind, () => closing.IsCancellationRequested, () => Open(server, request, onOpen));
    }

    /// <summary>Why a stream ended that the server closed in order.</summary>
    public const string ClosedByServer = "Closed by the server";

    public bool IsOpen => isOpen;

    void Open(ServerConnection server, NetworkRequest request, Action onOpen)
    {
        var message = server.CreateMessage(request);
        var reply = Task.Run(async () =>
        {
            var response = await server.Http.SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                closing.Token
            );
            return (response, Info: await MaintenanceOf(response));
        });
        stage.Await(
            reply,
            () =>
            {
                var (response, info) = reply.IsCompletedSuccessfully ? reply.Result : default;
                if (response is not null)
                    server.Hear(request.Kind, (int)response.StatusCode, name => HeaderOf(response, name));
                OnReply(response, info, onOpen);
            }
        );
    }

    /// <summary>The status record that a refusal in maintenance carries, as any other reply of the server does then.</summary>
    async Task<ServerInfo?> MaintenanceOf(HttpResponseMessage response)
    {
        if ((int)response.StatusCode != WireStatus.Maintenance)
            return null;
        try
        {
            await using CappedStream capped = new(await response.Content.ReadAsStreamAsync(closing.Token));
            using StreamReader reader = new(capped);
            return NetworkClient.StatusRecordOf(await reader.ReadToEndAsync(closing.Token));
        }
        catch (Exception error) when (error is IOException or HttpRequestException)
        {
            // A refusal cut short says no more than its status.
            return null;
        }
    }

    static IReadOnlyList<string> HeaderOf(HttpResponseMessage response, string name) =>
        response.Headers.NonValidated.TryGetValues(name, out var values) ? [.. values] : [];

    /// <summary>How many events have been handed to the main thread.</summary>
    public int Received => Volatile.Read(ref received);

    /// <summary>Every byte counts, comments too: they are how the server keeps a quiet stream alive.</summary>
    public long BytesHeard => body?.Position ?? 0;

    public void Close()
    {
        isOpen = false;
        closing.Cancel();
    }

    static NetworkFailure FailureOf(HttpResponseMessage? response, ServerInfo? maintenance) =>
        (int?)response?.StatusCode switch
        {
            null => new(FailureKind.RequestFailed),
            WireStatus.AccessDenied => new(FailureKind.AccessDenied),
            WireStatus.Maintenance when maintenance is not null => new(FailureKind.Maintenance)
            {
                Info = maintenance,
                Status = WireStatus.Maintenance,
            },
            var status => new(FailureKind.UnexpectedResponse, $"{status}"),
        };

    void OnReply(HttpResponseMessage? response, ServerInfo? maintenance, Action onOpen)
    {
        if (!closing.IsCancellationRequested && (int?)response?.StatusCode == WireStatus.Ok)
        {
            isOpen = true;
            Task.Run(() => Listen(response!));
            onOpen();
            return;
        }
        response?.Dispose();
        if (!closing.IsCancellationRequested)
            onEnded(FailureOf(response, maintenance));
    }

    async Task Listen(HttpResponseMessage response)
    {
        string reason = ClosedByServer;
        try
        {
            await using CappedStream capped = new(await response.Content.ReadAsStreamAsync(closing.Token));
            body = capped;
            await foreach (var item in SseParser.Create(capped).EnumerateAsync(closing.Token))
            {
                Post(() => onEvent(item.EventType, item.Data));
                Interlocked.Increment(ref received);
            }
        }
        catch (Exception error)
        {
            reason = error.Message;
        }
        response.Dispose();
        Post(() => onEnded(new(FailureKind.RequestFailed, reason)));
        isOpen = false;
    }

    void Post(Action notice) =>
        stage.Post(() =>
        {
            if (!closing.IsCancellationRequested)
                notice();
        });
}
