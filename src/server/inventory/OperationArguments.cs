using System.Runtime.CompilerServices;
using System.Text;

namespace Velmora.Server;

/// <summary>An operation's arguments by position, wherever its request carries them. A missing one rejects the request.</summary>
sealed class OperationArguments
{
    readonly InventoryOperation operation;
    readonly Call call;

    public OperationArguments(InventoryOperation operation, Call call)
    {
        (this.operation, this.call) = (operation, call);
        int expectedBytes = operation.ArgumentsIn == ArgumentsIn.Bytes ? operation.Arguments.Count : 0;
        bool fits =
            operation.ArgumentsIn == ArgumentsIn.Form
            || call.Body.Length == expectedBytes
            || (operation == InventoryOperations.ChestBulkUnlock && call.Body.Length > expectedBytes);
        if (!fits)
            throw RejectedException.BadRequest();
    }

    public int this[int position] =>
        operation.ArgumentsIn switch
        {
            ArgumentsIn.Bytes => call.Body[position],
            ArgumentsIn.Path => Call.Number(call.Segment),
            _ => Call.Number(call.Field(position)),
        };

    /// <summary>Any number is taken: the rules refuse one that names nothing.</summary>
    public T As<T>(int position = 0)
        where T : struct, Enum => Unsafe.BitCast<int, T>(this[position]);

    /// <summary>A form field that may be left out.</summary>
    public int? Optional(int position) => call.HasField(position) ? this[position] : null;

    /// <summary>A form field that holds bytes as text.</summary>
    public byte[] Bytes(int position) => Encoding.UTF8.GetBytes(call.Field(position));

    /// <summary>The bytes of a raw body from a position on.</summary>
    public IEnumerable<int> From(int position) => call.Body.Skip(position).Select(value => (int)value);
}
