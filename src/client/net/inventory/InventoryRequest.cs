namespace Velmora.Client;

/// <summary>One call of an inventory operation: what is sent, and how the reply's result is read.</summary>
/// <param name="Arguments">Numbers, enumeration values or text, in the operation's order.</param>
/// <param name="Read">Gets the reply's inventory part and the bytes of its result.</param>
sealed record InventoryRequest<T>(InventoryOperation Operation, object[] Arguments, Func<Inventory, WireReader, T> Read)
{
    /// <summary>Fill the placeholders of a refusal's message.</summary>
    public object[] MessageParameters { get; init; } = Arguments;

    /// <summary>The server answered no, as opposed to not answering.</summary>
    public bool WasRefused { get; set; }
}
