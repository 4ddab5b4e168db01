using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;

namespace Velmora.Tools;

/// <summary>
/// A fresh copy of the code that keeps static state, and of the code that calls it. All else is shared: the engine,
/// whose state hangs from its thread's stage, this driver, the server with a core of its own, and every library.
/// </summary>
/// <remarks>
/// A copy is never unloaded, as the game never unloads code: unloading is the runtime's least trodden path, and the one
/// where the journeys' process used to die now and then. A finished copy keeps its code, but lets go of what its statics
/// held, so that one process can play hundreds of journeys.
/// </remarks>
sealed class ClientContext() : AssemblyLoadContext("Client", isCollectible: false)
{
    const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly string[] Copied = ["Velmora.Core", "Velmora.Client", "Velmora.Tools", "Velmora.Journeys"];

    public static bool IsCopied(AssemblyName assembly) => Copied.Contains(assembly.Name);

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    /// <summary>
    /// Once its journey is over, drops every reference that a static of this copy holds: its scene, its art and caches,
    /// its logs and its held events. Its code is never run again, so readonly fields are cleared too, which only code
    /// made at run time may do. A static of a generic type is left, as its instances are not known.
    /// </summary>
    public void Release()
    {
        var clear = new DynamicMethod("Release", null, Type.EmptyTypes, typeof(ClientContext).Module, true);
        var code = clear.GetILGenerator();
        foreach (var field in Assemblies.SelectMany(Types).SelectMany(type => type.GetFields(OwnStatics)))
            if (!field.IsLiteral && !field.FieldType.IsValueType && IsSet(field))
            {
                code.Emit(OpCodes.Ldnull);
                code.Emit(OpCodes.Stsfld, field);
            }
        code.Emit(OpCodes.Ret);
        clear.CreateDelegate<Action>()();
    }

    static IEnumerable<Type> Types(Assembly assembly) =>
        assembly.GetTypes().Where(type => !type.ContainsGenericParameters);

    /// <summary>Asking also runs the type's initialiser, if no journey used that type; one that fails has nothing.</summary>
    static bool IsSet(FieldInfo field)
    {
        try
        {
            return field.GetValue(null) is not null;
        }
        catch (TargetInvocationException)
        {
            return false;
        }
        catch (TypeInitializationException)
        {
            return false;
        }
    }
}
