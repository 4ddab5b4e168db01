namespace Velmora.Tools;

/// <summary>Finds this program's benchmarks and gallery pages, so that adding one takes only its own file.</summary>
static class Discovery
{
    public static IEnumerable<Type> TypesOf<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal);

    public static IEnumerable<T> All<T>() => TypesOf<T>().Select(Create<T>);

    public static T Create<T>(Type type) => (T)Activator.CreateInstance(type)!;
}
