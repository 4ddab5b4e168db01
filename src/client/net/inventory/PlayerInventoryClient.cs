namespace Velmora.Client;

/// <summary>Speaks the inventory API.</summary>
sealed class PlayerInventoryClient
{
    public void GetInventory(Action<Inventory> onInventory) => throw new NotSupportedException("There is no carrier.");

    public Exchange Prepare<T>(InventoryRequest<T> request, Action<T> onAnswer) =>
        throw new NotSupportedException("There is no carrier.");

    public sealed record Exchange(Action Send, Action<Action<bool>> FetchStored);
}
