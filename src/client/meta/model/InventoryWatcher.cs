namespace Velmora.Client;

/// <summary>While its node is shown, calls back whenever one of some parts of the inventory arrives.</summary>
/// <param name="parts">Such as "Gold, Colors"; see <see cref="InventoryScope"/>.</param>
sealed class InventoryWatcher(string parts, Action onChange) : Component
{
    protected override void OnEnable() => MetaInventory.InventoryChanged += OnInventoryChanged;

    protected override void OnDisable() => MetaInventory.InventoryChanged -= OnInventoryChanged;

    void OnInventoryChanged(Inventory received)
    {
        if (received.Scope.HasAny(parts))
            onChange();
    }
}
