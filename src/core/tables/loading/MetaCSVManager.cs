using System.Security.Cryptography;
using System.Text;

namespace Velmora;

/// <summary>
/// A client's cache of the tables, one file each, so that a start needs no download. A list of their lengths and digests,
/// as they were written, lets a start refuse a file that was cut short or changed since.
/// </summary>
/// <param name="dataFolder">Where the client keeps its files. The cache is a folder within it.</param>
public sealed class MetaCSVManager(string dataFolder)
{
    /// <summary>Not a table's name, which ends in ".csv".</summary>
    const string DigestsFile = "digests.txt";

    public string FolderPath { get; } = Path.Combine(dataFolder, "Meta");

    string DigestsPath => Path.Combine(FolderPath, DigestsFile);

    /// <summary>Loads the cache or, failing that, restores the built-in package. Returns the version loaded.</summary>
    /// <param name="onCacheRejected">
    /// Hears why a cache that there was could not be used: a <see cref="CacheSetAsideException"/> when there was one, which was kept.
    /// </param>
    public string LoadLocal(Action<Exception> onCacheRejected)
    {
        // A first start has no cache to refuse.
        if (!Directory.Exists(FolderPath))
            return Install(TablePackage.ReadBuiltIn());
        Exception rejection;
        try
        {
            return LoadCache();
        }
        catch (Exception error)
        {
            rejection = SetAside(error);
        }
        // Restoring the built-in tables is a whole load: it runs after the handler, not inside it, where the failed
        // load's frames would still lie beneath it on the stack.
        onCacheRejected(rejection);
        return Install(TablePackage.ReadBuiltIn());
    }

    /// <summary>Writes a package over the cache and loads the result. Returns the version loaded.</summary>
    public string Install(TablePackage package)
    {
        RewriteFiles(package);
        return LoadCache();
    }

    /// <summary>Tables that the package lacks keep their files: an update without texts relies on it.</summary>
    public void RewriteFiles(TablePackage package)
    {
        Directory.CreateDirectory(FolderPath);

        var digests = ReadDigests() ?? [];
        // The version goes last, so that an interrupted update does not pass for a finished one; the digests after
        // it, so that until they are written the new files do not match.
        foreach (
            var table in package.TableNames.Where(IsPlainFileName).OrderBy(name => name == TablePackage.ConfigTable)
        )
        {
            var path = PathOf(table);
            byte[] content = Encoding.UTF8.GetBytes(string.Concat(package[table].Select(line => line + "\n")));
            File.WriteAllBytes($"{path}.new", content);
            File.Move($"{path}.new", path, overwrite: true);
            digests[table] = DigestOf(content);
        }
        string lines = string.Concat(digests.Select(entry => $"{entry.Key}\t{entry.Value}\n"));
        File.WriteAllText($"{DigestsPath}.new", lines);
        File.Move($"{DigestsPath}.new", DigestsPath, overwrite: true);
    }

    /// <summary>Reads the cache over the loaded tables, and says what is wrong with each table that fails.</summary>
    public Dictionary<string, string> CheckConsistency() => CacheLoader().FindProblems();

    public void Delete()
    {
        if (Directory.Exists(FolderPath))
            Directory.Delete(FolderPath, recursive: true);
    }

    string LoadCache()
    {
        Meta.Real(CacheLoader());
        return Meta.Version;
    }

    MetaCSVLoader CacheLoader()
    {
        Dictionary<string, string>? digests = null;
        return new(table =>
        {
            byte[] content = File.ReadAllBytes(PathOf(table));
            digests ??= ReadDigests() ?? throw new InvalidDataException("The cache has no list of digests.");
            if (digests.GetValueOrDefault(table) != DigestOf(content))
                throw new InvalidDataException($"{MetaCSVLoader.FileName(table)} is not as it was written.");
            return Encoding.UTF8.GetString(content).Split('\n')[..^1];
        });
    }

    /// <summary>The length and the digest of each table, as written; null when there is no list.</summary>
    Dictionary<string, string>? ReadDigests() =>
        File.Exists(DigestsPath)
            ? File.ReadLines(DigestsPath)
                .Select(line => line.Split('\t', 2))
                .Where(parts => parts.Length == 2)
                .ToDictionary(parts => parts[0], parts => parts[1])
            : null;

    static string DigestOf(byte[] content) => $"{content.Length}\t{Convert.ToHexStringLower(SHA256.HashData(content))}";

    /// <summary>
    /// Renames the folder, whose files are kept for whoever wants to find out what went wrong. If there is none, or it
    /// cannot be moved, restoring the built-in package writes over it.
    /// </summary>
    Exception SetAside(Exception cause)
    {
        if (!Directory.Exists(FolderPath))
            return cause;
        string aside = FolderPath + ".damaged";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{FolderPath}.damaged{number}";
        try
        {
            Directory.Move(FolderPath, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new AggregateException(cause, error);
        }
        return new CacheSetAsideException(aside, cause);
    }

    string PathOf(string table) => Path.Combine(FolderPath, MetaCSVLoader.FileName(table));

    // Names come from the network and must not lead out of the folder on any system.
    static bool IsPlainFileName(string name) =>
        name is not ("." or "..") && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));
}
