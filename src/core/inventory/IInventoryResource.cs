namespace Velmora;

/// <summary>A part of an inventory, which a reply may or may not carry.</summary>
public interface IInventoryResource
{
    /// <summary>Whether the inventory carries this part at all.</summary>
    bool HasValue { get; }

    /// <summary>Whether the part carries its value of that name. Most parts have no named values.</summary>
    /// <exception cref="InventoryPropertyException">The part has named values, but not this one.</exception>
    /// <exception cref="NotSupportedException">The part has no named values at all.</exception>
    bool Has(string name) => throw new NotSupportedException($"{GetType().FullName} has no named values: {name}");
}
