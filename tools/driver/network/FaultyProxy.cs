using System.Net;
using System.Net.Sockets;

namespace Velmora.Tools;

/// <summary>
/// The network between clients and a server, on loopback. It passes bytes through untouched, open streams too, until a
/// test has it drop, delay, cut or corrupt something. Its delays count virtual time.
/// </summary>
public sealed class FaultyProxy : IDisposable
{
    readonly IPEndPoint endpoint;
    readonly Lock gate = new();
    readonly FaultPlan plan = new();
    readonly List<HttpMessage> requests = [];
    readonly List<Arrival> arrivals = [];
    readonly Dictionary<string, TimeSpan> attempts = [];
    static readonly TimeSpan NotingEvery = TimeSpan.FromSeconds(0.5);
    TimeSpan lastNoted;
    readonly HashSet<Socket> clients = [];
    readonly List<Hold> holds = [];
    readonly HashSet<Line> lines = [];
    TimeSpan now;
    TcpListener listener;

    /// <summary>While it does not accept: a socket that listens with a full backlog, and the connection that fills it.</summary>
    (Socket Listening, Socket Filling)? quiet;

    public FaultyProxy()
    {
        listener = Listen(new(IPAddress.Loopback, 0));
        endpoint = (IPEndPoint)listener.LocalEndpoint;
        Address = new($"http://{endpoint}");
    }

    public Uri Address { get; }

    /// <summary>The server behind it. While there is none, every request that needs it is cut.</summary>
    public Uri? Upstream { get; set; }

    /// <summary>How long the two delaying faults last.</summary>
    public TimeSpan Delay { get; set; } = TimeSpan.FromSeconds(4);

    /// <summary>
    /// How many requests are kept waiting whose client still waits too. While it accepts nothing, every request waits in
    /// vain, and so all are held.
    /// </summary>
    public int Held => Locked(() => quiet is null ? holds.Count(hold => !HasHungUp(hold.Client)) : int.MaxValue);

    /// <summary>The virtual time that has passed since it began.</summary>
    public TimeSpan Now => Locked(() => now);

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
    public void Answer(string pathPart, HttpMessage reply, int times = 1) => Answer(pathPart, _ => reply, times);

    /// <summary>Answers the next such requests with a reply made for the virtual time at which each arrives.</summary>
    public void Answer(string pathPart, Func<TimeSpan, HttpMessage> reply, int times = 1) =>
        Locked(() => plan.Add(new(pathPart, Fault.None, reply) { Times = times }));

    /// <summary>
    /// Takes in no new connection until <see cref="Calm"/>: a client's connect waits in vain, as at a host that has gone
    /// quiet, and the connections that were open break.
    /// </summary>
    public void StopAccepting()
    {
        Locked(() =>
        {
            if (quiet is not null)
                return;
            listener.Stop();
            Socket listening = new(SocketType.Stream, ProtocolType.Tcp);
            listening.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            listening.Bind(endpoint);
            // On Linux a backlog of none holds one connection, and drops every later one's SYN.
            listening.Listen(0);
            Socket filling = new(SocketType.Stream, ProtocolType.Tcp);
            filling.Connect(endpoint);
            quiet = (listening, filling);
            lastNoted = now - NotingEvery;
        });
        CutAll();
    }

    /// <summary>From now on a share of all requests meets one of these faults, or of all if none is named.</summary>
    public void Shake(int seed, double share, params Fault[] faults) =>
        Locked(() => plan.Shake(seed, share, faults is [] ? Enum.GetValues<Fault>()[1..] : faults));

    /// <summary>No further request is spoilt, and new connections are accepted again.</summary>
    public void Calm() =>
        Locked(() =>
        {
            plan.Clear();
            if (quiet is not { } stopped)
                return;
            stopped.Filling.Dispose();
            stopped.Listening.Dispose();
            quiet = null;
            listener = Listen(endpoint);
        });

    /// <summary>Breaks every connection, open streams among them.</summary>
    public void CutAll()
    {
        foreach (var client in Locked(clients.ToArray))
            client.Dispose();
    }

    /// <summary>The requests so far whose path contains a text, as the clients sent them.</summary>
    public IReadOnlyList<HttpMessage> Requests(string pathPart = "") =>
        Locked(() => requests.FindAll(request => request.Path.Contains(pathPart)));

    /// <summary>Every request so far, with the virtual time at which it arrived and the reply given in the server's place.</summary>
    public IReadOnlyList<Arrival> Arrivals() => Locked(() => arrivals.ToList());

    /// <summary>Lets virtual time pass, and with it the delays.</summary>
    public void Advance(TimeSpan time) =>
        Locked(() =>
        {
            now += time;
            if (quiet is not null)
                NoteUnaccepted();
            foreach (var hold in holds.FindAll(hold => hold.Until <= now))
            {
                holds.Remove(hold);
                hold.Released.SetResult();
            }
        });

    public void Dispose()
    {
        Locked(() =>
        {
            listener.Dispose();
            quiet?.Filling.Dispose();
            quiet?.Listening.Dispose();
        });
        CutAll();
    }

    TcpListener Listen(IPEndPoint at)
    {
        TcpListener listening = new(at);
        // Its port is taken again after a pause, while connections that it cut are still winding down.
        listening.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listening.Start();
        _ = Task.Run(() => AcceptAll(listening));
        return listening;
    }

    /// <summary>The connections to it that waited in vain to be accepted, by the virtual time when each was first seen.</summary>
    public IReadOnlyList<TimeSpan> Unaccepted() => Locked(() => attempts.Values.Order().ToList());

    /// <summary>
    /// Notes the connections to it that wait to be accepted, from Linux's own table. Reading it takes some
    /// milliseconds, so it is read only twice a virtual second, which sees every attempt, as each waits a second.
    /// </summary>
    void NoteUnaccepted()
    {
        if (now - lastNoted < NotingEvery || !OperatingSystem.IsLinux())
            return;
        lastNoted = now;
        // A line reads "sl local:port remote:port state ...", in hexadecimal; 02 is a SYN sent and not yet answered.
        string remote = $":{endpoint.Port:X4}";
        foreach (string table in (string[])["/proc/net/tcp", "/proc/net/tcp6"])
        foreach (string line in File.ReadLines(table).Skip(1))
            if (
                line.Split(' ', 5, StringSplitOptions.RemoveEmptyEntries) is [_, var local, var to, "02", ..]
                && to.EndsWith(remote, StringComparison.Ordinal)
            )
                attempts.TryAdd(local, now);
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

    async Task AcceptAll(TcpListener listening)
    {
        try
        {
            while (true)
                _ = Serve(await listening.AcceptSocketAsync());
        }
        catch (Exception error) when (IsBreak(error))
        {
            // It was stopped.
        }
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
                    var (fault, made, noise) = plan.For(request.Path);
                    var canned = made?.Invoke(now);
                    arrivals.Add(new(now, request, canned));
                    return (fault, canned, noise);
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

    /// <summary>A request as it arrived, and the reply that the proxy gave in the server's place, if any.</summary>
    public sealed record Arrival(TimeSpan At, HttpMessage Request, HttpMessage? Answer);

    /// <summary>A client kept waiting until virtual time reaches a moment.</summary>
    sealed record Hold(Socket Client, TimeSpan Until)
    {
        public TaskCompletionSource Released { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
