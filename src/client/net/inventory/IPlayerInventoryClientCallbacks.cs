namespace Velmora.Client;

/// <summary>What the owner of an inventory client hears of every operation, whatever it was.</summary>
interface IPlayerInventoryClientCallbacks
{
    /// <summary>The part of the inventory that a reply carried, before that operation's own answer.</summary>
    void onInventoryChanged(Inventory part);

    /// <summary>The server refused the request.</summary>
    void onError(InventoryError error, string message);
}
