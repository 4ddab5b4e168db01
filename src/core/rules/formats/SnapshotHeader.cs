namespace Velmora.GameEngineM3;

/// <summary>
/// The start of a snapshot: which turn it follows, and enough for a client that is one turn behind to catch up.
/// </summary>
readonly record struct SnapshotHeader(int TurnNo, string Signature, M3PlayerInput? LastInput, string PreviousSignature)
{
    public static SnapshotHeader Unreadable => new(-1, "", null, "");

    public static SnapshotHeader Read(BinaryReader reader)
    {
        int turnNo = reader.ReadUInt16();
        string signature = reader.ReadString();
        byte[] input = new byte[reader.ReadUInt16()];
        reader.BaseStream.ReadExactly(input);
        return input.Length == 0
            ? new(turnNo, signature, null, "")
            : new(turnNo, signature, M3PlayerInput.FromBytes(input), reader.ReadString());
    }

    public void Write(BinaryWriter writer)
    {
        byte[] input = LastInput?.GetBytes() ?? [];
        writer.Write((ushort)TurnNo);
        writer.Write(Signature);
        writer.Write((ushort)input.Length);
        writer.Write(input);
        if (input.Length > 0)
            writer.Write(PreviousSignature);
    }
}
