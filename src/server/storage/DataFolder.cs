using System.Diagnostics;

namespace Velmora.Server;

/// <summary>The server's files, held by one server at a time. The system frees them however that server ends.</summary>
sealed class DataFolder : IDisposable
{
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
        for (var waiting = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                claim = new(this["server.lock"], FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                return;
            }
            catch (IOException error) when (error.HResult == ReadOnlyFileSystem && !OperatingSystem.IsWindows())
            {
                throw new ServerStartException($"{root} is read-only, and the server must write there.");
            }
            catch (IOException) when (File.Exists(this["server.lock"]))
            {
                if (waiting.Elapsed > Patience)
                    throw new ServerStartException($"Another server is using {root}; give this one its own --data.");
            }
        }
    }

    /// <summary>The path of one of the files.</summary>
    public string this[string name] => Path.Combine(root, name);

    public void Dispose() => claim.Dispose();
}
