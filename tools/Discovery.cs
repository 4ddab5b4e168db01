namespace Velmora.Tools;

/// <summary>Finds this program's benchmarks and gallery pages, so that adding one takes only its own file.</summary>
static class Discovery
{
    public static IEnumerable<T> All<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
