using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>
/// Each player's newest event stream. Nothing is kept for a player without one, who catches up by asking for the fight.
/// </summary>
sealed class EventStreams(TimeProvider time) : IDisposable
{
    /// <summary>A listener that falls further behind loses its stream, and holds nobody up.</summary>
    const int Backlog = 64;
    const string Comment = ": keep-alive\n\n";

    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);

    readonly ConcurrentDictionary<long, Outbox> outboxes = [];
    readonly Lock replacing = new();

    /// <summary>How many events the player's present stream has been given.</summary>
    public int PushedTo(long account) => outboxes.GetValueOrDefault(account)?.Pushed ?? 0;

    /// <param name="account">Whom to tell.</param>
    /// <param name="name">One of <see cref="FightEvents"/>.</param>
    /// <param name="data">One line, never empty: a client ignores an event without data.</param>
    public void Push(long account, string name, string data = "{}") =>
        outboxes.GetValueOrDefault(account)?.Add($"event: {name}\ndata: {data}\n\n");

    /// <summary>Writes the player's events until either end hangs up or a newer stream takes over.</summary>
    public async Task Serve(long account, HttpResponse response)
    {
        var (outbox, hungUp) = (Open(account), response.HttpContext.RequestAborted);
        using var pulse = time.CreateTimer(_ => outbox.KeepAlive(), null, KeepAlive, KeepAlive);
        try
        {
            (response.ContentType, response.Headers.CacheControl) = ("text/event-stream", "no-store");
            await response.WriteAsync(Comment, hungUp);
            await foreach (string text in outbox.Texts.Reader.ReadAllAsync(hungUp))
                await response.WriteAsync(text, hungUp);
        }
        catch (OperationCanceledException)
        {
            // The player has hung up, which is how a stream ends.
        }
        finally
        {
            outboxes.TryRemove(KeyValuePair.Create(account, outbox));
        }
    }

    public void Dispose()
    {
        foreach (var outbox in outboxes.Values)
            outbox.Close();
    }

    Outbox Open(long account)
    {
        lock (replacing)
        {
            outboxes.GetValueOrDefault(account)?.Close();
            return outboxes[account] = new();
        }
    }

    /// <summary>One stream's events, queued until it writes them.</summary>
    sealed class Outbox
    {
        int pushed;

        public Channel<string> Texts { get; } = Channel.CreateBounded<string>(Backlog);
        public int Pushed => Volatile.Read(ref pushed);

        public void Add(string text)
        {
            if (Texts.Writer.TryWrite(text))
                Interlocked.Increment(ref pushed);
            else
                Close();
        }

        public void KeepAlive()
        {
            if (Texts.Reader.Count == 0)
                Texts.Writer.TryWrite(Comment);
        }

        public void Close() => Texts.Writer.TryComplete();
    }
}
