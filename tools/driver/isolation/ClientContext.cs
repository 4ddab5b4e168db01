using System.Reflection;
using System.Runtime.Loader;

namespace Velmora.Tools;

/// <summary>
/// A fresh copy of the code that keeps static state, and of the code that calls it. All else is shared: the engine,
/// whose state hangs from its thread's stage, this driver, the server with a core of its own, and every library.
/// </summary>
sealed class ClientContext() : AssemblyLoadContext("Client", isCollectible: true)
{
    static readonly string[] Copied = ["Velmora.Core", "Velmora.Client", "Velmora.Tools", "Velmora.Journeys"];

    public static bool IsCopied(AssemblyName assembly) => Copied.Contains(assembly.Name);

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
