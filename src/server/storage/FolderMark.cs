using System.Globalization;
using System.Text;

namespace Velmora.Server;

/// <summary>What a data folder's lock says of the database in it: whose it is, and how many commits it has had.</summary>
sealed record FolderMark(string Identity, long Writes)
{
    /// <summary>As wide as any count, so that a new one covers the last.</summary>
    const string Width = "D19";

    public byte[] ToBytes() =>
        Encoding.ASCII.GetBytes($"{Identity} {Writes.ToString(Width, CultureInfo.InvariantCulture)}");

    /// <summary>Null for a lock that says nothing, as one that an older server wrote, or that is not one of these.</summary>
    public static FolderMark? Read(Stream file)
    {
        byte[] read = new byte[80];
        int length = file.ReadAtLeast(read, read.Length, throwOnEndOfStream: false);
        return
            Encoding.ASCII.GetString(read, 0, length).Split(' ') is [var identity, var writes]
            && long.TryParse(writes, NumberStyles.None, CultureInfo.InvariantCulture, out long count)
            ? new(identity, count)
            : null;
    }
}
