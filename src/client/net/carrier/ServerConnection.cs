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

    /// <summary>Sends at once, and calls back on the main thread however it ends.</summary>
    public Exchange Begin(NetworkRequest request, Action<Exchange> onEnded)
    {
        Exchange exchange = new(request);
        var (stage, message) = (Stage.Current, CreateMessage(request));
        var limits = Run(exchange.EnforceLimits());
        stage.Await(
            Task.Run(() => exchange.Transfer(Http, message, stage.Host)),
            () =>
            {
                limits.Stop();
                TellOfRefusal(exchange);
                onEnded(exchange);
            }
        );
        return exchange;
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
