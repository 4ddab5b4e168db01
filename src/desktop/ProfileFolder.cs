using System.Security.Cryptography;
using System.Text;

namespace Velmora.Desktop;

/// <summary>A player's folder, held by one game at a time. The system frees it when the game ends, however it does.</summary>
sealed class ProfileFolder : IDisposable
{
    readonly FileStream claim;

    ProfileFolder(string root, FileStream claim) => (Root, this.claim) = (root, claim);

    public string Root { get; }

    /// <summary>The files of the server that the game starts for itself.</summary>
    public string LocalServer => Path.Combine(Root, "local-server");

    /// <summary>Marks a developer's choice of the game's own server over the one given.</summary>
    public string OwnServerChoice => Path.Combine(Root, "plays-on-local-server");

    /// <exception cref="LaunchException">Another game holds it, or it cannot be written.</exception>
    public static ProfileFolder Claim(string folder)
    {
        string root = Path.GetFullPath(folder);
        string lockFile = Path.Combine(root, "lock");
        try
        {
            Directory.CreateDirectory(root);
            return new(root, new(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        // The lock file is there, so a game was here; only a folder that takes writes can be held by one now.
        catch (IOException) when (File.Exists(lockFile) && TakesWrites(root))
        {
            throw new LaunchException($"Another game is using {root}; close it, or give this one its own --data.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The folder {root} cannot be written; choose another with --data.");
        }
    }

    /// <summary>Writes and removes a file of its own, as the lock cannot tell a read-only disk from a lock held.</summary>
    static bool TakesWrites(string root)
    {
        string probe = Path.Combine(root, $"lock.{Guid.NewGuid():N}");
        try
        {
            File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The client's files for one server, so that visiting one never costs the account on another. Null stands for the
    /// game's own local server, whatever its port.
    /// </summary>
    public string For(Uri? server) => Path.Combine(Root, "servers", server is null ? "local" : NameOf(server));

    public void Dispose() => claim.Dispose();

    /// <summary>The host is there to be read; the digest keeps apart addresses that a file name cannot.</summary>
    static string NameOf(Uri server)
    {
        var host = server.IdnHost.Take(60).Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-');
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri.TrimEnd('/')));
        return $"{string.Concat(host)}-{Convert.ToHexStringLower(digest.AsSpan(0, 8))}";
    }
}
