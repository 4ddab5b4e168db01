namespace Velmora;

/// <summary>Where a request carries its arguments.</summary>
public enum ArgumentsIn
{
    Nowhere,

    /// <summary>One decimal number, appended to the path.</summary>
    Path,

    /// <summary>A raw body that holds the low byte of each argument.</summary>
    Bytes,

    /// <summary>URL-encoded form fields, named by <see cref="InventoryOperation.Arguments"/>.</summary>
    Form,
}

/// <summary>One row of <see cref="InventoryOperations"/>: how an operation is asked for and how its reply is laid out.</summary>
/// <param name="Path">Below "/api".</param>
/// <param name="Code">Under which the server stores the reply.</param>
/// <param name="Arguments">Their names, in the order in which they travel.</param>
public sealed record InventoryOperation(
    string Path,
    InventoryResponseCallback Code,
    ArgumentsIn ArgumentsIn,
    IReadOnlyList<string> Arguments
)
{
    /// <summary>Names the operation in logs and analytics.</summary>
    public required string Name { get; init; }

    /// <summary>Sent as GET although it acts; all others are POSTs.</summary>
    public bool IsGet { get; init; }

    /// <summary>Acting twice does no harm, so after a lost reply it is simply sent again under a new id.</summary>
    public bool IsRepeatable { get; init; }

    /// <summary>How many bytes of result stand before the reply's inventory.</summary>
    public int PrefixLength { get; init; }

    /// <summary>A result follows the reply's inventory, from <see cref="InventoryHeaders.SplitPoint"/> on.</summary>
    public bool IsSplit { get; init; }

    public override string ToString() => Name;
}
