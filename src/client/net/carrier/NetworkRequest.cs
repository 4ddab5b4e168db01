namespace Velmora.Client;

/// <summary>What to ask of the server.</summary>
/// <param name="Method">GET or POST.</param>
/// <param name="Path">Below "/api" unless <see cref="IsWeb"/>, and already escaped.</param>
sealed record NetworkRequest(HttpMethod Method, string Path)
{
    public bool IsWeb { get; init; }

    /// <summary>Sent URL-encoded, in this order.</summary>
    public IReadOnlyList<(string Name, string Value)> Form { get; init; } = [];

    /// <summary>Sent as it is, in place of a form.</summary>
    public byte[]? Body { get; init; }

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>What the server counts as one kind of request when it says "not now" to it: the route without its arguments.</summary>
    public string Kind
    {
        get => field ?? Path;
        init;
    }

    /// <summary>Real seconds in which a new connection must be made.</summary>
    public float ConnectTimeout { get; init; } = 1;

    /// <summary>Real seconds in which the whole reply must be here.</summary>
    public float RequestTimeout { get; init; } = 3;

    /// <summary>A request along a route, with a value for each of its fields or segments.</summary>
    public static NetworkRequest To(Route route, params string[] arguments) =>
        new(
            route.IsGet ? HttpMethod.Get : HttpMethod.Post,
            route.Path + string.Join('/', arguments.Take(route.Segments).Select(Uri.EscapeDataString))
        )
        {
            IsWeb = route.IsWeb,
            Kind = route.Path,
            Form = [.. route.Fields.Zip(arguments)],
        };

    /// <summary>Safe to log: forms and headers hold credentials.</summary>
    public override string ToString() => $"{Method} {Path}";
}
