using System.Diagnostics;
using System.Text;

namespace Velmora.Server;

/// <summary>
/// The server's files, held by one server at a time. The system frees them however that server ends. The lock that
/// holds them also names the database that was made there, so that a server never starts afresh where one was lost.
/// </summary>
sealed class DataFolder : IDisposable
{
    const string LockFile = "server.lock";

    /// <summary>The server of a game that was just killed may still be closing its files.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>What a Unix system answers a write to a filesystem that is mounted read-only.</summary>
    const int ReadOnlyFileSystem = 30;

    readonly FileStream claim;
    readonly string root;

    /// <exception cref="ServerStartException">Another server holds the folder, or it cannot be written.</exception>
    public DataFolder(string path)
    {
        root = Directory.CreateDirectory(path).FullName;
        if (Directory.Exists(this[LockFile]))
            throw new ServerStartException(
                $"{this[LockFile]} is a folder, where the server keeps a file of its own; move it away and start the server again."
            );
        for (var waiting = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                claim = new(this[LockFile], FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                Made = ReadMade(claim);
                return;
            }
            catch (IOException error) when (error.HResult == ReadOnlyFileSystem && !OperatingSystem.IsWindows())
            {
                throw new ServerStartException($"{root} is read-only, and the server must write there.");
            }
            catch (IOException) when (File.Exists(this[LockFile]))
            {
                if (waiting.Elapsed > Patience)
                    throw new ServerStartException($"Another server is using {root}; give this one its own --data.");
            }
        }
    }

    /// <summary>The path of one of the files.</summary>
    public string this[string name] => Path.Combine(root, name);

    /// <summary>The identity of the database that a server made here; null where none was, as far as is known.</summary>
    public string? Made { get; private set; }

    /// <summary>Names the database that the folder holds, on disk before the server serves from it.</summary>
    public void Hold(string identity)
    {
        if (identity == Made)
            return;
        claim.SetLength(0);
        claim.Write(Encoding.UTF8.GetBytes(identity));
        claim.Flush(flushToDisk: true);
        Made = identity;
    }

    /// <summary>Where the database was set aside, the folder may have a new one: the next server makes it.</summary>
    public static void Forget(string folder)
    {
        string path = Path.Combine(folder, LockFile);
        if (File.Exists(path))
            File.WriteAllBytes(path, []);
    }

    static string? ReadMade(FileStream claim)
    {
        // An identity is 32 hexadecimal digits; anything longer is no lock that a server wrote.
        byte[] read = new byte[64];
        int length = claim.ReadAtLeast(read, read.Length, throwOnEndOfStream: false);
        string text = Encoding.UTF8.GetString(read, 0, length).Trim();
        return text is "" ? null : text;
    }

    public void Dispose() => claim.Dispose();
}
