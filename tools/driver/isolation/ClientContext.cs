using System.Reflection;
using System.Runtime.Loader;

namespace Velmora.Tools;

/// <summary>
/// A fresh copy of the code that keeps static state, and of the code that calls it. All else is shared: the engine,
/// whose state hangs from its thread's stage, this driver, the server with a core of its own, and every library.
/// </summary>
/// <remarks>
/// A copy is never unloaded, as the game never unloads code: unloading is the runtime's least trodden path, and the one
/// where the journeys' process used to die now and then. A finished copy keeps its code and what its statics hold.
/// </remarks>
sealed class ClientContext() : AssemblyLoadContext("Client", isCollectible: false)
{
    static readonly string[] Copied = ["Velmora.Core", "Velmora.Client", "Velmora.Tools", "Velmora.Journeys"];

    public static bool IsCopied(AssemblyName assembly) => Copied.Contains(assembly.Name);

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
