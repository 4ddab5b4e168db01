namespace Velmora;

/// <summary>One row of <see cref="PlayerRoutes"/>: where a request goes and what it carries.</summary>
/// <param name="Path">Below <see cref="Api"/>, unless <see cref="IsWeb"/>.</param>
/// <param name="Fields">The names of its URL-encoded form fields, in the order in which they travel.</param>
public sealed record Route(string Path, params IReadOnlyList<string> Fields)
{
    public const string Api = "/api";

    /// <summary>All others are POSTs.</summary>
    public bool IsGet { get; init; }

    /// <summary>So many arguments follow as further segments of the path.</summary>
    public int Segments { get; init; }

    /// <summary>Lies outside <see cref="Api"/>.</summary>
    public bool IsWeb { get; init; }

    /// <summary>Served without a <see cref="WireHeaders.Uid"/>.</summary>
    public bool IsPublic { get; init; }

    /// <summary>From the server's root.</summary>
    public string FullPath => IsWeb ? Path : Api + Path;
}
