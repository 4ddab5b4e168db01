using System.Globalization;

namespace Velmora.Client;

/// <summary>One call of an inventory operation, through all its tries: what is sent, and how the result is read.</summary>
/// <param name="Arguments">Numbers, enumeration values or text, in the operation's order.</param>
/// <param name="Read">Gets the reply's inventory part and the bytes of its result.</param>
sealed record InventoryRequest<T>(InventoryOperation Operation, object[] Arguments, Func<Inventory, WireReader, T> Read)
{
    /// <summary>Fill the placeholders of a refusal's message.</summary>
    public object[] MessageParameters { get; init; } = Arguments;

    /// <summary>Under which the server stores its reply; 0 until it is sent.</summary>
    public int Id { get; set; }

    /// <summary>The server answered no, as opposed to not answering.</summary>
    public bool WasRefused { get; set; }

    public NetworkRequest ToNetworkRequest()
    {
        NetworkRequest bare = new(Operation.IsGet ? HttpMethod.Get : HttpMethod.Post, Operation.Path)
        {
            Headers = [(InventoryHeaders.RequestId, TextOf(Id))],
            Kind = Operation.Path,
        };
        return Operation.ArgumentsIn switch
        {
            ArgumentsIn.Path => bare with { Path = bare.Path + TextOf(Arguments[0]) },
            ArgumentsIn.Bytes => bare with { Body = [.. Arguments.Select(argument => (byte)NumberOf(argument))] },
            ArgumentsIn.Form => bare with { Form = [.. Operation.Arguments.Zip(Arguments.Select(TextOf))] },
            _ => bare,
        };
    }

    static int NumberOf(object argument) => Convert.ToInt32(argument, CultureInfo.InvariantCulture);

    static string TextOf(object argument) =>
        argument as string ?? NumberOf(argument).ToString(CultureInfo.InvariantCulture);
}
