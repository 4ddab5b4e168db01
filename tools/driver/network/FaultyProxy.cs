using System.Net;
using System.Net.Sockets;

namespace Velmora.Tools;

/// <summary>
/// The network between clients and a server, on loopback. It passes bytes through untouched, open streams too, until a
/// test has it drop, delay, cut or corrupt something. Its delays count virtual time.
/// </summary>
public sealed class FaultyProxy : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Lock gate = new();
    readonly FaultPlan plan = new();
    readonly List<HttpMessage> requests = [];
    readonly HashSet<Socket> clients = [];
    readonly List<Hold> holds = [];
    readonly HashSet<Line> lines = [];
    TimeSpan now;

    public FaultyProxy()
    {
        listener.Start();
        Address = new($"http://{listener.LocalEndpoint}");
        _ = Task.Run(AcceptAll);
    }

    public Uri Address { get; }

    /// <summary>The server behind it. While there is none, every request that needs it is cut.</summary>
    public Uri? Upstream { get; set; }

    /// <summary>How long the two delaying faults last.</summary>
    public TimeSpan Delay { get; set; } = TimeSpan.FromSeconds(4);

    /// <summary>How many requests are kept waiting whose client still waits too.</summary>
    public int Held => Locked(() => holds.Count(hold => !HasHungUp(hold.Client)));

    /// <summary>How many connections are kept open that pass nothing on to their clients.</summary>
    public int Stalled => Locked(() => lines.Count(line => line.IsStalled));

    /// <summary>
    /// Keeps open every connection whose last request's path contains a text, but passes nothing more of the server's
    /// to its client, as a line does that has died unseen. New connections are not touched.
    /// </summary>
    public void Stall(string pathPart) =>
        Locked(() =>
        {
            foreach (var line in lines.Where(line => line.Path.Contains(pathPart)))
                line.IsStalled = true;
        });

    /// <summary>Spoils the next requests whose path contains a text. Rules for one path apply in the order given.</summary>
    public void Next(Fault fault, string pathPart, int times = 1) =>
        Locked(() => plan.Add(new(pathPart, fault) { Times = times }));

    /// <summary>Answers the next such requests itself, as a gateway in trouble might.</summary>
    public void Answer(string pathPart, int status, string body = "", int times = 1) =>
        Answer(pathPart, HttpMessage.Reply(status, body), times);

    /// <summary>Answers the next such requests with a reply of any headers and bytes.</summary>
    public void Answer(string pathPart, HttpMessage reply, int times = 1) =>
        Locked(() => plan.Add(new(pathPart, Fault.None, reply) { Times = times }));

    /// <summary>From now on a share of all requests meets one of these faults, or of all if none is named.</summary>
    public void Shake(int seed, double share, params Fault[] faults) =>
        Locked(() => plan.Shake(seed, share, faults is [] ? Enum.GetValues<Fault>()[1..] : faults));

    /// <summary>No further request is spoilt.</summary>
    public void Calm() => Locked(plan.Clear);

    /// <summary>Breaks every connection, open streams among them.</summary>
    public void CutAll()
    {
        foreach (var client in Locked(clients.ToArray))
            client.Dispose();
    }

    /// <summary>The requests so far whose path contains a text, as the clients sent them.</summary>
    public IReadOnlyList<HttpMessage> Requests(string pathPart = "") =>
        Locked(() => requests.FindAll(request => request.Path.Contains(pathPart)));

    /// <summary>Lets virtual time pass, and with it the delays.</summary>
    public void Advance(TimeSpan time) =>
        Locked(() =>
        {
            now += time;
            foreach (var hold in holds.FindAll(hold => hold.Until <= now))
            {
                holds.Remove(hold);
                hold.Released.SetResult();
            }
        });

    public void Dispose()
    {
        listener.Dispose();
        CutAll();
    }

    // Asked of the socket itself: were the answer late, time would race past the client's next request.
    static bool HasHungUp(Socket client)
    {
        try
        {
            return client.Poll(0, SelectMode.SelectRead) && client.Available == 0;
        }
        catch (Exception error) when (IsBreak(error))
        {
            return true;
        }
    }

    static bool IsBreak(Exception error) => error is IOException or SocketException or ObjectDisposedException;

    /// <summary>Half of what was to be sent. Closed without a byte, the client's own HTTP stack would quietly send again.</summary>
    static byte[] Half(HttpMessage reply) => reply.Bytes[..^Math.Max(1, reply.Body.Length / 2)];

    static async Task PassBack(Stream server, Stream client, Line line)
    {
        await using (client)
        {
            byte[] buffer = new byte[16 << 10];
            int read;
            while ((read = await server.ReadAsync(buffer)) > 0)
                if (!line.IsStalled)
                    await client.WriteAsync(buffer.AsMemory(0, read));
        }
    }

    async Task AcceptAll()
    {
        while (true)
            _ = Serve(await listener.AcceptSocketAsync());
    }

    async Task Serve(Socket client)
    {
        client.NoDelay = true;
        Locked(() => clients.Add(client));
        await using NetworkStream stream = new(client, ownsSocket: true);
        try
        {
            await Relay(client, stream);
        }
        catch (Exception error) when (IsBreak(error))
        {
            // Either end has hung up, which is how connections end.
        }
        Locked(() => clients.Remove(client));
    }

    async Task Relay(Socket client, Stream stream)
    {
        BufferedStream incoming = new(stream);
        Stream? server = null;
        Line line = new();
        Locked(() => lines.Add(line));
        try
        {
            while (true)
            {
                var request = await HttpMessage.Read(incoming);
                var (fault, canned, noise) = Locked(() =>
                {
                    requests.Add(request);
                    line.Path = request.Path;
                    return plan.For(request.Path);
                });
                if (fault != Fault.None || canned is not null)
                {
                    await stream.WriteAsync(canned?.Final().Bytes ?? await Spoil(request, fault, noise, client));
                    return;
                }

                if (Upstream is null)
                {
                    // Cut, not closed without a byte, so that the client tries once, as against a port that refuses it.
                    await stream.WriteAsync(Half(HttpMessage.Reply(200, "")));
                    return;
                }
                if (server is null)
                    _ = PassBack(server = await Connect(), stream, line);
                await server.WriteAsync(request.Bytes);
            }
        }
        finally
        {
            Locked(() => lines.Remove(line));
            server?.Dispose();
        }
    }

    /// <summary>Gives the bytes that the client gets, in the end, for this request.</summary>
    async Task<byte[]> Spoil(HttpMessage request, Fault fault, Random noise, Socket client)
    {
        if (fault == Fault.CutRequest)
            return Half(HttpMessage.Reply(200, ""));
        if (fault is Fault.DropRequest or Fault.DelayRequest)
            await Keep(client, forever: fault == Fault.DropRequest);

        await using var server = await Connect();
        await server.WriteAsync((fault == Fault.CorruptRequest ? request.Corrupted(noise) : request).Unchunked().Bytes);
        var reply = (await HttpMessage.Read(new BufferedStream(server), isReply: true)).Final();

        if (fault is Fault.DropReply or Fault.DelayReply)
            await Keep(client, forever: fault == Fault.DropReply);
        return fault switch
        {
            Fault.CutReply => Half(reply),
            Fault.CorruptReply => reply.Corrupted(noise).Bytes,
            _ => reply.Bytes,
        };
    }

    Task Keep(Socket client, bool forever) =>
        Locked(() =>
        {
            Hold hold = new(client, forever ? TimeSpan.MaxValue : now + Delay);
            holds.Add(hold);
            return hold.Released.Task;
        });

    async Task<Stream> Connect()
    {
        var upstream = Upstream ?? throw new IOException("No server is behind the proxy.");
        Socket socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(upstream.Host, upstream.Port);
        return new NetworkStream(socket, ownsSocket: true);
    }

    T Locked<T>(Func<T> work)
    {
        lock (gate)
            return work();
    }

    void Locked(Action work)
    {
        lock (gate)
            work();
    }

    /// <summary>One client's connection, and the path of its last request.</summary>
    sealed class Line
    {
        public string Path { get; set; } = "";

        /// <summary>Read without the lock, as each piece of the reply passes.</summary>
        public volatile bool IsStalled;
    }

    /// <summary>A client kept waiting until virtual time reaches a moment.</summary>
    sealed record Hold(Socket Client, TimeSpan Until)
    {
        public TaskCompletionSource Released { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
