namespace Velmora.Client;

/// <summary>Opens a chest and shows its loot.</summary>
sealed partial class UIScreenChestOpen : UIScreen
{
    public void SetChestDrop(ChestDrop chestDrop, ChestKind kind) { }

    public void SetPackDrop(PackDrop packDrop, ChestKind kind) { }

    public void SetPendingPackDrop(PackPendingDrop pendingDrop, CardsDictionary? fortune) { }
}
