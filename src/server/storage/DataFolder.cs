using System.Diagnostics;

namespace Velmora.Server;

/// <summary>
/// The server's files, held by one server at a time. The system frees them however that server ends. The lock that
/// holds them also names the database that was made there and counts its writes, so that a server never starts
/// afresh where one was lost, nor with fewer writes than were made.
/// </summary>
sealed class DataFolder : IDisposable
{
    public const string LockFile = "server.lock";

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
                Made = FolderMark.Read(claim);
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

    /// <summary>What the lock says of the database that a server made here; null where none was, as far as is known.</summary>
    public FolderMark? Made { get; private set; }

    /// <summary>Names the database that the folder holds, on disk before the server serves from it.</summary>
    public void Hold(string identity, long writes)
    {
        Made = new(identity, writes);
        claim.SetLength(0);
        claim.Write(Made.ToBytes());
        claim.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Counts a commit. Not flushed to the disk: what this guards against is a journal lost or swapped while the system
    /// runs on, and a power cut that takes the count back takes nobody's writes with it.
    /// </summary>
    public void Wrote(long writes)
    {
        if (Made is not { } made)
            return;
        Made = made with { Writes = writes };
        RandomAccess.Write(claim.SafeFileHandle, Made.ToBytes(), 0);
    }

    /// <summary>What the lock of a folder that no server holds says; null where it says nothing, or cannot be read.</summary>
    public static FolderMark? Read(string folder)
    {
        try
        {
            using var file = new FileStream(
                Path.Combine(folder, LockFile),
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite
            );
            return FolderMark.Read(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Where the database was set aside, the folder may have a new one: the next server makes it.</summary>
    public static void Forget(string folder)
    {
        string path = Path.Combine(folder, LockFile);
        if (File.Exists(path))
            File.WriteAllBytes(path, []);
    }

    public void Dispose() => claim.Dispose();
}
