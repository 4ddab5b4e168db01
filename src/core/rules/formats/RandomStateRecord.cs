/*
 * Stores the generator's words s0 to s3 between a fixed run of bytes and a closing byte.
 * WriteFrame builds that run once, when the type is initialised; Write copies it out and Read
 * compares against it, so a changed frame makes snapshots with the old one unreadable.
 */
namespace Velmora.GameEngineM3;

/// <summary>
/// The generator's state in a snapshot, framed as one MS-NRBF object. The bytes come from the network, so no object
/// deserialiser sees them: everything around the four words must match the one frame that we write.
/// </summary>
static class RandomStateRecord
{
    const byte MessageEnd = 11;

    static readonly byte[] Frame = SnapshotFormat.Bytes(WriteFrame);

    public static void Write(BinaryWriter writer, RandomState state)
    {
        writer.Write(Frame);
        writer.Write(state.s0);
        writer.Write(state.s1);
        writer.Write(state.s2);
        writer.Write(state.s3);
        writer.Write(MessageEnd);
    }

    public static RandomState Read(BinaryReader reader)
    {
        // At the end of the stream ReadBytes returns a shorter array instead of throwing. The word
        // reads below then throw EndOfStreamException, which M3Context catches just as it does
        // InvalidDataException.
        bool isOurs = reader.ReadBytes(Frame.Length).AsSpan().SequenceEqual(Frame);
        RandomState state = new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        return isOurs && reader.ReadByte() == MessageEnd
            ? state
            : throw new InvalidDataException("The random-state record is not ours.");
    }

    static void WriteFrame(BinaryWriter writer)
    {
        const byte HeaderRecord = 0,
            LibraryRecord = 12,
            ClassRecord = 5,
            Primitive = 0,
            Int32 = 8;
        // The declared types set the widths: these go out as four bytes each, the byte constants
        // above as one.
        const int ObjectId = 1,
            HeaderId = -1,
            LibraryId = 2,
            MajorVersion = 1,
            MinorVersion = 0;
        string[] members = ["s0", "s1", "s2", "s3"];

        writer.Write(HeaderRecord);
        writer.Write(ObjectId);
        writer.Write(HeaderId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);

        writer.Write(LibraryRecord);
        writer.Write(LibraryId);
        writer.Write("Velmora.Core");

        writer.Write(ClassRecord);
        writer.Write(ObjectId);
        writer.Write("Velmora.RandomState");
        writer.Write(members.Length);
        Array.ForEach(members, writer.Write);
        // One binary type for each member, then one primitive type for each, in the order of the
        // names.
        writer.Write([Primitive, Primitive, Primitive, Primitive, Int32, Int32, Int32, Int32]);
        writer.Write(LibraryId);
    }
}
