using System.Security.Cryptography;
using static System.FormattableString;

namespace Velmora.GameEngineM3;

/// <summary>The short digest by which client and server check that they hold the same battle.</summary>
public static class StateSignature
{
    /// <summary>
    /// 32 hexadecimal digits over the turn, the bases, the cells and the generator. It leaves out effects and the
    /// abilities of specials: to prove two battles equal, compare their snapshots.
    /// </summary>
    public static string GetSignature(this Gameplay game) =>
        Convert.ToHexString(MD5.HashData(game.GetSignatureBytes()));

    internal static byte[] GetSignatureBytes(this Gameplay game) =>
        SnapshotFormat.Bytes(writer =>
        {
            writer.Write((ushort)game.turnNumber);
            writer.Write(game.tankFight.BottomHP);
            writer.Write(game.tankFight.TopHP);
            foreach (var token in game.Tokens(RowRange.All))
            {
                CellRecord.WriteFlags(writer, token);
                CellRecord.WriteUnit(writer, token);
            }
            var (s0, s1, s2, s3) = game.Random.State;
            writer.Write(Invariant($$"""{"s0":{{s0}},"s1":{{s1}},"s2":{{s2}},"s3":{{s3}}}"""));
        });
}
