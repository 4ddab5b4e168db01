namespace Velmora;

/// <summary>A client's cache of the tables, one file each, so that a start needs no download.</summary>
/// <param name="dataFolder">Where the client keeps its files. The cache is a folder within it.</param>
public sealed class MetaCSVManager(string dataFolder)
{
    public string FolderPath { get; } = Path.Combine(dataFolder, "Meta");

    /// <summary>Loads the cache or, failing that, restores the built-in package. Returns the version loaded.</summary>
    /// <param name="onCacheRejected">Hears why the cache could not be used.</param>
    public string LoadLocal(Action<Exception> onCacheRejected)
    {
        Exception rejection;
        try
        {
            return LoadCache();
        }
        catch (Exception error)
        {
            rejection = error;
        }
        // Restoring the built-in tables is a whole load: it runs after the handler, not inside it, where the failed
        // load's frames would still lie beneath it on the stack. Every client that starts without a cache comes here.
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

        // The version goes last, so that an interrupted update does not pass for a finished one.
        foreach (
            var table in package.TableNames.Where(IsPlainFileName).OrderBy(name => name == TablePackage.ConfigTable)
        )
        {
            var path = PathOf(table);
            File.WriteAllLines($"{path}.new", package[table]);
            File.Move($"{path}.new", path, overwrite: true);
        }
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

    MetaCSVLoader CacheLoader() => new(table => File.ReadLines(PathOf(table)));

    string PathOf(string table) => Path.Combine(FolderPath, MetaCSVLoader.FileName(table));

    // Names come from the network and must not lead out of the folder on any system.
    static bool IsPlainFileName(string name) =>
        name is not ("." or "..") && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));
}
