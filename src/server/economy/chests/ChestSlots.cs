/*
 * Keeps each chest by its slot from the moment it is put there until it is claimed. Wins fill
 * battle slots through Award, while CatchUp fills the free slots whenever NextFree has come due.
 * Keys or gems open the locks, and Claim then empties the slot and turns the chest's kind and
 * level into loot. A claim does not restart the free chest timer itself: the catch-up that
 * Estate.Act runs afterwards does.
 */
namespace Velmora.Server;

/// <summary>The four slots for chests won in fights, and the two into which free chests come.</summary>
sealed class ChestSlots : Feature
{
    static readonly ChestSlot[] FreeSlots = [ChestSlot.Wooden_1, ChestSlot.Wooden_2];

    static readonly ChestSlot[] BattleSlots =
    [
        ChestSlot.Battle_1,
        ChestSlot.Battle_2,
        ChestSlot.Battle_3,
        ChestSlot.Battle_4,
    ];

    public Dictionary<ChestSlot, ResourceChest> Held { get; init; } = [];

    /// <summary>Null while both free slots are taken.</summary>
    public DateTimeOffset? NextFree { get; set; }

    public static void OpenAllLocks(ResourceChest chest)
    {
        for (int number = 1; number <= chest.Info.Locks; number++)
            chest.OpenLock(number);
    }

    /// <summary>A chest with more than one row of locks hides a prize behind one of them.</summary>
    public ResourceChest Put(ChestSlot slot, ChestKind kind)
    {
        // The arena is fixed here, so a chest keeps its level if the player's arena changes before
        // the claim.
        var chest = ResourceChest.Sealed(kind, Arena, Estate.NewId());
        if (chest.Info.Locks > chest.Info.LocksPerRow)
            (chest.Unlock.HasPrizeLock, chest.Unlock.PrizeLock) = (true, Dice.Between(1, chest.Info.Locks));
        return Held[slot] = chest;
    }

    /// <summary>Draws the chest of a win, if a slot is free.</summary>
    public (ChestSlot Slot, ResourceChest? Chest) Award()
    {
        var slot = FirstEmpty(BattleSlots);
        // Only rows whose arena has been reached take part. In arena 1 those are Silver 140 and
        // Golden 42, so Silver comes in 140 of 182 draws. With no slot free, nothing is drawn from
        // the dice.
        var odds = Settings.ChestOdds.Where(row => row.Arena <= Arena).Select(row => (row.Kind, row.Weight));
        return (slot, slot == ChestSlot.None ? null : Put(slot, Dice.Pick<ChestKind>([.. odds])));
    }

    /// <summary>Spends a key on each of the locks, in order.</summary>
    public void Unlock(ChestSlot slot, IEnumerable<int> locks)
    {
        var chest = Locked(slot);
        // A refusal partway leaves earlier locks open and their keys spent, which is harmless only
        // because a refused estate is thrown away.
        foreach (int number in locks)
        {
            Require(chest.OpenLock(number), Refusal.NoSuchLock);
            Wallet.SpendKey();
        }
    }

    public void UnlockForGems(ChestSlot slot)
    {
        var chest = Locked(slot);
        // The price depends on how many locks are still closed, so it must be taken before they
        // are opened.
        Wallet.SpendGems(Meta.Shop.Lock.Cost(chest.Unlock.Locks.Locked), Refusal.ChestNeedsGems);
        OpenAllLocks(chest);
    }

    public ChestDrop Claim(ChestSlot slot)
    {
        // Removes the chest before checking its state, so a refusal for a locked one also relies
        // on the estate being discarded.
        Require(Held.Remove(slot, out var chest), Refusal.NoChest);
        Require(chest.State == ChestState.CanClaim, Refusal.ChestIsLocked);
        return Estate.Loot.Open(chest.Kind, chest.Level);
    }

    public override void MoveBy(TimeSpan jump) => NextFree = Moved(NextFree, jump);

    public override void CatchUp()
    {
        // Makes up for several missed waits. With both slots empty, a wait of four hours and
        // NextFree nine hours ago, it puts in two chests and stops. A null NextFree fails the
        // comparison and skips the loop.
        for (; NextFree <= Now && FirstEmpty(FreeSlots) != ChestSlot.None; NextFree += Settings.FreeChestWait)
            Put(FirstEmpty(FreeSlots), ChestKind.Wooden);
        // Full slots drop whatever time was left over. Once one is free again, a null timer starts
        // a whole new wait from now.
        NextFree = FirstEmpty(FreeSlots) == ChestSlot.None ? null : NextFree ?? Now + Settings.FreeChestWait;
    }

    public override void Show(Inventory inventory)
    {
        foreach (var slot in FreeSlots.Concat(BattleSlots))
            inventory.Chests[slot] = Held.GetValueOrDefault(slot) ?? ResourceChest.EmptySlot();
        inventory.Timers.WoodenChest = SecondsUntil(NextFree);
    }

    /// <summary>
    /// Takes the first free slot in array order; when all are held, the enum's default comes back,
    /// which callers compare with None.
    /// </summary>
    ChestSlot FirstEmpty(ChestSlot[] slots) => slots.FirstOrDefault(slot => !Held.ContainsKey(slot));

    ResourceChest Locked(ChestSlot slot)
    {
        Require(Held.TryGetValue(slot, out var chest), Refusal.NoChest);
        Require(chest.State == ChestState.Locked, Refusal.NoLocksLeft);
        return chest;
    }
}
