using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Velmora;

/// <summary>Reads the little-endian fields of a binary reply and never runs past its end.</summary>
/// <remarks>Every read throws <see cref="EndOfStreamException"/> when its bytes are missing.</remarks>
public sealed class WireReader(ReadOnlyMemory<byte> data)
{
    int position;

    public bool AtEnd => position == data.Length;

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public int ReadByte() => Take(1)[0];

    public int ReadSByte() => (sbyte)ReadByte();

    public bool ReadBool() => ReadByte() != 0;

    /// <summary>Entity records take 128 to 255 for negative, and so for false.</summary>
    public bool ReadSignedBool() => ReadSByte() > 0;

    public T ReadEnum<T>()
        where T : struct, Enum => Unsafe.BitCast<int, T>(ReadByte());

    /// <summary>Reads a list entry by entry, so that a forged count runs out of bytes before it can use up memory.</summary>
    public void Repeat(int count, Action readEntry)
    {
        for (var read = 0; read < count; read++)
            readEntry();
    }

    ReadOnlySpan<byte> Take(int length)
    {
        if (data.Length - position < length)
            throw new EndOfStreamException($"The data ends inside an item, after {data.Length} bytes.");
        position += length;
        return data.Span.Slice(position - length, length);
    }
}
