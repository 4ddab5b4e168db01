using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Velmora.Client;

/// <summary>The line to the game server, which all carriers share: its one address, its sockets and the login.</summary>
sealed class ServerConnection(ClientOptions options) : SceneSingleton<ServerConnection>
{
    const int MaxConnections = 12;
    const int MaxReplyBytes = 16 << 20;

    static readonly string Version = ClientVersion.Current.ToString();

    /// <summary>Authorises every request; empty before the first login. Never log it.</summary>
    public string UID { get; set; } = "";

    bool hasToldOfRefusal;

    readonly List<Exchange> held = [];

    /// <summary>What the server said of when it will serve again; every request passes it.</summary>
    public ServerGate Gate { get; } = new(() => Chance.Between(0, 1));

    /// <summary>When the first of the requests that wait at the gate goes out, in elapsed seconds; null while none waits.</summary>
    public double? FirstHeldGoes =>
        held.Where(exchange => !exchange.IsCancelled)
            .Select(exchange => (double?)Gate.OpensAt(exchange.Request.Kind))
            .Min();

    /// <summary>What the check of the certificate found wrong last, as it ran off the main thread.</summary>
    volatile int lastPolicyErrors;

    /// <summary>For a stream that stays open. A request that ends goes through a <see cref="NetworkClient"/>.</summary>
    public HttpClient Http =>
        field ??= new(CreateHandler())
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };

    /// <summary>Why the game refused the server's certificate, if that is how the last request ended.</summary>
    public CertificateRefusal? Refusal { get; private set; }

    /// <summary>
    /// Sends at once, or as soon as the server said that it would serve again, and calls back on the main thread however
    /// it ends. One given up at the gate is never sent, and nobody hears of it.
    /// </summary>
    public Exchange Begin(NetworkRequest request, Action<Exchange> onEnded)
    {
        Exchange exchange = new(request);
        if (Gate.IsShut(request.Kind, Clock.RealTime))
            Run(Hold(exchange, onEnded));
        else
            Send(exchange, onEnded);
        return exchange;
    }

    /// <summary>Runs <paramref name="send"/> once the gate lets a request of this kind pass, unless it is given up first.</summary>
    public void WhenOpen(string kind, Func<bool> isGivenUp, Action send)
    {
        if (!Gate.IsShut(kind, Clock.RealTime))
            send();
        else
            Run(AtTheGate(kind, isGivenUp, send));
    }

    IEnumerator<Wait> AtTheGate(string kind, Func<bool> isGivenUp, Action send)
    {
        Log.Info($"[Network] {kind} waits {Gate.OpensAt(kind) - Clock.RealTime:0.#} s, as the server asked");
        // Waits for the gate rather than a time, since a later reply may move it either way.
        yield return Wait.Until(() => isGivenUp() || !Gate.IsShut(kind, Clock.RealTime));
        if (!isGivenUp())
            send();
    }

    IEnumerator<Wait> Hold(Exchange exchange, Action<Exchange> onEnded)
    {
        held.Add(exchange);
        var waiting = AtTheGate(exchange.Request.Kind, () => exchange.IsCancelled, () => Send(exchange, onEnded));
        while (waiting.MoveNext())
            yield return waiting.Current;
        held.Remove(exchange);
    }

    void Send(Exchange exchange, Action<Exchange> onEnded)
    {
        var (stage, message) = (Stage.Current, CreateMessage(exchange.Request));
        exchange.LeftAt = Clock.RealTime;
        var limits = Run(exchange.EnforceLimits());
        stage.Await(
            Task.Run(() => exchange.Transfer(Http, message, stage.Host)),
            () =>
            {
                limits.Stop();
                TellOfRefusal(exchange);
                if (exchange.Response is { } response)
                    Hear(exchange.Request.Kind, response.Status, response.Header);
                onEnded(exchange);
            }
        );
    }

    /// <summary>Takes a reply's word on when to come back; the event stream's replies pass here too.</summary>
    public void Hear(string kind, int status, Func<string, IReadOnlyList<string>> header)
    {
        var wait = RetryAfter.Read(header(RetryAfter.Header), header("Date"), Clock.UtcNow);
        if (wait is { } some && status is 429 or 503)
            Log.Info($"[Network] The server asks for {kind} to wait {some.TotalSeconds:0.#} s ({status})");
        Gate.Hear(kind, status, wait, Clock.RealTime);
    }

    /// <summary>The request as it travels, with the headers that all carry.</summary>
    public HttpRequestMessage CreateMessage(NetworkRequest request)
    {
        string root = options.Server?.AbsoluteUri.TrimEnd('/') ?? "";
        HttpRequestMessage message = new(request.Method, root + (request.IsWeb ? "" : Route.Api) + request.Path)
        {
            Content = request switch
            {
                { Body: { } bytes } => new ByteArrayContent(bytes),
                { Form: [] } => null,
                _ => new FormUrlEncodedContent(
                    request.Form.Select(field => KeyValuePair.Create(field.Name, field.Value))
                ),
            },
        };
        message.Headers.Add(WireHeaders.ClientVersion, Version);
        if (UID.Length > 0)
            message.Headers.Add(WireHeaders.Uid, UID);
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.Contains(name))
                message.Headers.Add(name, value);
        }
        return message;
    }

    /// <summary>
    /// Keeps why a certificate was refused, for the window's words, and logs it once for whoever started the game:
    /// nothing in the game can mend it.
    /// </summary>
    void TellOfRefusal(Exchange exchange)
    {
        // Whatever else ended it, an answer or another failure, is news of the server that the refusal no longer is.
        if (exchange.RefusedCertificate is not { } reason)
        {
            Refusal = null;
            return;
        }
        var errors = (SslPolicyErrors)lastPolicyErrors;
        Refusal =
            errors == SslPolicyErrors.RemoteCertificateNameMismatch ? CertificateRefusal.OtherName
            : options.Trusted is null ? CertificateRefusal.Untrusted
            : CertificateRefusal.NotTheTrusted;
        if (hasToldOfRefusal)
            return;
        hasToldOfRefusal = true;
        string server = options.Server?.Authority ?? "";
        Log.Error(
            options.Trusted is null
                ? $"The game refuses the certificate of {server}, which this computer does not trust: start it with --trust and the server's certificate. {reason} {errors}"
                : $"The game refuses the certificate of {server}: it is not the one given with --trust, or not made out to that name. {reason} {errors}"
        );
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Http.Dispose();
    }

    SocketsHttpHandler CreateHandler() =>
        new()
        {
            // A redirect or a proxy would be handed the login.
            AllowAutoRedirect = false,
            UseProxy = options.Server is { IsLoopback: false },
            UseCookies = false,
            MaxConnectionsPerServer = MaxConnections,
            ConnectCallback = Exchange.Connect,
            SslOptions =
            {
                CertificateChainPolicy = options.Trusted is { } root ? Trusting(root) : null,
                RemoteCertificateValidationCallback = Check,
            },
        };

    /// <summary>The usual check, which keeps what it found for the words that the player reads.</summary>
    bool Check(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors != SslPolicyErrors.None)
            lastPolicyErrors = (int)errors;
        return errors == SslPolicyErrors.None;
    }

    static X509ChainPolicy Trusting(X509Certificate2 root) =>
        new()
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { root },
            // A certificate that the operator made has no list of revocations to ask.
            RevocationMode = X509RevocationMode.NoCheck,
        };
}

/// <summary>Why the game refuses a server's certificate, each with its own remedy.</summary>
enum CertificateRefusal
{
    /// <summary>No certificate was given with --trust, and the computer's own roots do not vouch for this one.</summary>
    Untrusted,

    /// <summary>It is another than the one given with --trust, as after the server made itself a new one.</summary>
    NotTheTrusted,

    /// <summary>It is the one given, but not made out to the name or address that the game was given.</summary>
    OtherName,
}
