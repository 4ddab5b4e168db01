using System.Text;

namespace Velmora.Tools;

/// <summary>Speaks the server's protocol with none of the game around it, so that many can run in one process.</summary>
sealed class BareClient(HttpClient http, Uri server)
{
    int lastRequestId;

    public Uri Server { get; set; } = server;

    /// <summary>The latest player record; its login is the one that requests carry.</summary>
    public PlayerInfo Info { get; set; } = new();

    /// <summary>
    /// Whether a reply that says the server is busy, a 503 with a <c>Retry-After</c> and no status record, is waited
    /// out and the request sent again, as the game does.
    /// </summary>
    public bool WaitsWhenBusy { get; set; } = true;

    public async Task<BareReply> Send(HttpMethod method, string path, HttpContent? body = null, int? requestId = null)
    {
        using (body)
            while (true)
            {
                var reply = await SendOnce(method, path, body, requestId);
                if (!WaitsWhenBusy || reply is not { Status: WireStatus.Maintenance, Body.Length: 0 })
                    return reply;
                if (reply.Number("Retry-After") is not { } seconds)
                    return reply;
                await Task.Delay(TimeSpan.FromSeconds(seconds * (1 + Random.Shared.NextDouble() / 2)));
            }
    }

    // The request is left undisposed, which would dispose the body that a second try sends again.
    async Task<BareReply> SendOnce(HttpMethod method, string path, HttpContent? body, int? requestId)
    {
        HttpRequestMessage request = new(method, new Uri(Server, path)) { Content = body };
        request.Headers.Add(WireHeaders.Uid, Info.UID);
        if (requestId is not null)
            request.Headers.Add(InventoryHeaders.RequestId, $"{requestId}");
        using var response = await http.SendAsync(request);
        var headers = response.Headers.SelectMany(header => header.Value, (header, value) => (header.Key, value));
        return new(
            (int)response.StatusCode,
            await response.Content.ReadAsByteArrayAsync(),
            headers.ToLookup(header => header.Key, header => header.value, StringComparer.OrdinalIgnoreCase)
        );
    }

    /// <summary>Returns as soon as the headers of a reply that stays open are here.</summary>
    public async Task<HttpResponseMessage> Open(Route route)
    {
        using HttpRequestMessage request = new(HttpMethod.Get, new Uri(Server, route.FullPath));
        request.Headers.Add(WireHeaders.Uid, Info.UID);
        return (await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead)).EnsureSuccessStatusCode();
    }

    public Task<BareReply> Get(string path) => Send(HttpMethod.Get, Route.Api + path);

    public Task<BareReply> Ask(Route route, params object[] arguments) =>
        Send(
            route.IsGet ? HttpMethod.Get : HttpMethod.Post,
            route.FullPath + string.Join('/', arguments.Take(route.Segments)),
            route.IsGet ? null : Form(route.Fields, arguments)
        );

    /// <summary>Asks for a player record, and takes it as its own.</summary>
    public async Task<BareClient> Adopt(Route route, params object[] arguments)
    {
        Info = PlayerInfo.FromJSON((await Ask(route, arguments)).Ok().Text);
        return this;
    }

    public Task<BareClient> CreateAccount() => Adopt(PlayerRoutes.AccountCreate, "Player", 100);

    public Task<BareClient> LogIn(string credential) => Adopt(PlayerRoutes.AccountAuthorize, credential);

    public async Task<Inventory> Inventory() => new((await Get(InventoryOperations.Root)).Ok().Body);

    public int NewRequestId() => Interlocked.Increment(ref lastRequestId);

    public Task<BareReply> Do(InventoryOperation operation, params object[] arguments) =>
        Do(NewRequestId(), operation, arguments);

    public Task<BareReply> Do(int requestId, InventoryOperation operation, params object[] arguments) =>
        Send(
            operation.IsGet ? HttpMethod.Get : HttpMethod.Post,
            Route.Api + operation.Path + (operation.ArgumentsIn == ArgumentsIn.Path ? TextOf(arguments[0]) : ""),
            operation.ArgumentsIn switch
            {
                ArgumentsIn.Bytes => new ByteArrayContent([.. arguments.Select(Convert.ToByte)]),
                ArgumentsIn.Form => Form(operation.Arguments, arguments),
                _ => null,
            },
            requestId
        );

    static FormUrlEncodedContent Form(IEnumerable<string> fields, object[] values) =>
        new(fields.Zip(values.Select(TextOf), KeyValuePair.Create));

    static string TextOf(object value) =>
        value switch
        {
            Enum named => named.ToString("D"),
            byte[] bytes => Encoding.UTF8.GetString(bytes),
            _ => $"{value}",
        };
}

/// <summary>A reply as it came.</summary>
sealed record BareReply(int Status, byte[] Body, ILookup<string, string> Headers)
{
    public string Text => Encoding.UTF8.GetString(Body);

    public int? Number(string header) => Headers[header].Select(text => (int?)int.Parse(text)).FirstOrDefault();

    public BareReply Ok() =>
        Status == WireStatus.Ok
            ? this
            : throw new InvalidOperationException($"The server answered {Status}: {string.Join(' ', Body)}");

    public InventoryReply As(InventoryOperation operation) =>
        InventoryReply.Parse(operation, Ok().Body, Number(InventoryHeaders.SplitPoint));
}
