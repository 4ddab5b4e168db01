namespace Velmora;

/// <summary>The body of a successful operation: the changed part of the inventory, with a result before or after it.</summary>
public sealed record InventoryReply(ReadOnlyMemory<byte> Prefix, ReadOnlyMemory<byte> Part, ReadOnlyMemory<byte> Result)
{
    public byte[] Body => [.. Prefix.Span, .. Part.Span, .. Result.Span];

    /// <summary>The value of <see cref="InventoryHeaders.SplitPoint"/>; null when no result follows the part.</summary>
    public int? SplitPoint => Result.IsEmpty ? null : Prefix.Length + Part.Length;

    /// <exception cref="InvalidDataException">The body is not laid out as this operation's reply.</exception>
    public static InventoryReply Parse(InventoryOperation operation, ReadOnlyMemory<byte> body, int? splitPoint)
    {
        var partStart = operation.PrefixLength;
        var partEnd = operation.IsSplit ? splitPoint ?? -1 : body.Length;
        if (partEnd < partStart || (operation.IsSplit && partEnd >= body.Length))
            throw new InvalidDataException($"{body.Length} bytes split at '{splitPoint}' are no reply to {operation}.");
        return new(body[..partStart], body[partStart..partEnd], body[partEnd..]);
    }
}
