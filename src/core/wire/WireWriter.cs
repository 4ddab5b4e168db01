using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Velmora;

/// <summary>Writes the little-endian fields of a binary reply.</summary>
/// <remarks>A value that its field cannot hold throws <see cref="OverflowException"/> rather than arrive as another.</remarks>
public sealed class WireWriter
{
    readonly ArrayBufferWriter<byte> buffer = new();

    public byte[] ToArray() => buffer.WrittenSpan.ToArray();

    public WireWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(sizeof(int)), value);
        buffer.Advance(sizeof(int));
        return this;
    }

    public WireWriter Byte(int value) => Bytes([checked((byte)value)]);

    public WireWriter SByte(int value) => Byte(unchecked((byte)checked((sbyte)value)));

    public WireWriter Bool(bool value) => Byte(value ? 1 : 0);

    public WireWriter Enum<T>(T value)
        where T : struct, Enum => Byte(Unsafe.BitCast<T, int>(value));

    public WireWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    /// <summary>Writes every entry; its count is the caller's to write, since lists differ in how they carry it.</summary>
    public WireWriter Each<T>(IEnumerable<T> entries, Action<T> writeEntry)
    {
        foreach (var entry in entries)
            writeEntry(entry);
        return this;
    }
}
