using System.Runtime.CompilerServices;

namespace Velmora.Tests;

/// <summary>Gives every test the shipped tables, before even its case data is built.</summary>
static class BuiltInTables
{
    [ModuleInitializer]
    internal static void Load() => Meta.EnsureLoaded();
}
