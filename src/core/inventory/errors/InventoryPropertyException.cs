namespace Velmora;

/// <summary>Somebody asked an inventory about a part or a value that does not exist.</summary>
public sealed class InventoryPropertyException(string message) : Exception(message)
{
    internal static InventoryPropertyException Unknown(string name) => new($"Property unknown: {name}");

    internal static InventoryPropertyException Unknown(IInventoryResource part, string name) =>
        Unknown($"{part.GetType().FullName}.{name}");
}
