/*
 * Opens the locks of a chest with keys or gems, then claims its content, mostly by sending
 * requests through Perform. For a quick response, SimulateOpenChestLock changes the local chest
 * and key count first, and one bulk request then reports those locks to the server.
 */
namespace Velmora.Client;

// Operations on the chests in the player's slots.
sealed partial class MetaController
{
    const string ChestKeysPlacement = "ChestKeys";

    /// <summary>
    /// Spends a key on the client's own chest, so that the lock opens under the finger. Follow it with
    /// <see cref="OpenChestLockBulk"/> of the locks that it accepted, in that order.
    /// </summary>
    public bool SimulateOpenChestLock(ResourceChest chest, int lockIndex)
    {
        // The key count is tested first, so without a key the chest is left untouched.
        if (inventory.Keys <= 0 || !chest.OpenLock(lockIndex))
            return false;
        inventory.vmInventory.ChestKeys--;
        // Compared after the key is taken: with a capacity of 10, going from 10 to 9 starts a new
        // countdown, while going from 9 to 8 leaves the running one alone.
        bool wasFull = inventory.Keys == inventory.KeysCapacity - 1;
        if (wasFull)
        {
            inventory.vmInventory.Timers.ChestKey = ResourceTimers.SecondsPerKey;
            lastChestKeyTimersUpdateReceived = Clock.SteadyNow;
        }
        return true;
    }

    public void OpenChestLock(
        ChestSlot slot,
        ResourceChest chest,
        int lockIndex,
        Action<ResourceChest>? onOpened = null,
        Action? onError = null
    )
    {
        Log.Info($"OpenChestLock {slot} {chest.Kind}");
        if (LoadInventoryFromServer)
        {
            Perform(InventoryRequests.ChestUnlock(slot, lockIndex), null, onError, onOpened, ChestKeysPlacement);
        }
        else if (chest.Unlock.Locks.GetValueOrDefault(lockIndex))
        {
            // Here true means still locked; an unknown index reads as false, so nothing changes
            // and onOpened is not called.
            chest.Unlock.Locks[lockIndex] = false;
            chest.Unlock.Progression++;
            onOpened?.Invoke(chest);
        }
    }

    public void OpenChestLockBulk(
        ChestSlot slot,
        IEnumerable<int> lockIndexes,
        Action<ResourceChest>? onOpened = null,
        Action? onError = null
    )
    {
        // Copied once, so that a lazy sequence gives the log and the request the same locks.
        int[] locks = [.. lockIndexes];
        Log.Info($"OpenChestLockBulk {slot} {locks.Length}");
        Perform(InventoryRequests.ChestBulkUnlock(slot, locks), null, onError, onOpened, ChestKeysPlacement);
    }

    public void OpenChestGems(ChestSlot slot, Action<ResourceChest>? onOpened = null, Action? onError = null) =>
        Perform(InventoryRequests.ChestUnlockGems(slot), null, onError, onOpened, ChestKeysPlacement);

    public void ClaimChest(ChestSlot slot, ResourceChest chest, Action? onError = null) =>
        Perform(InventoryRequests.ChestClaim(slot), null, onError, drop => ShowChestDrop(drop, chest.Kind));
}
