using System.Reflection;

namespace Velmora.Engine;

/// <summary>The files built into an assembly, by their path with forward slashes.</summary>
public sealed class Assets(Assembly assembly)
{
    // A build on Windows leaves backslashes in the names.
    readonly Dictionary<string, string> names = assembly
        .GetManifestResourceNames()
        .ToDictionary(name => name.Replace('\\', '/'));

    public bool Has(string path) => names.ContainsKey(path);

    /// <summary>The paths that begin with a folder, in order.</summary>
    public IEnumerable<string> Under(string folder) =>
        names.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    /// <summary>Null when there is no such file.</summary>
    public string? Text(string path)
    {
        if (!names.TryGetValue(path, out string? name))
            return null;
        using StreamReader reader = new(assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
