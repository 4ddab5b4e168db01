/*
 * Tests the locks of a chest: which ones a touch opens, how they add to its progress and state,
 * how they pack into one integer, and when two sets of them are equal. Locks are numbered from 1,
 * and a true value means still closed.
 */
namespace Velmora.Tests;

public sealed class ChestLockTests
{
    //  1  2  3  4
    //  5  6  7  8
    //  9 10 11 12
    [Theory]
    [InlineData(6, 6, new[] { 2, 5, 6, 7, 10 })]
    [InlineData(4, 4, new[] { 3, 4, 8 })]
    [InlineData(9, 9, new[] { 5, 9, 10 })]
    [InlineData(6, 7, new[] { 7 })]
    public void The_prize_lock_opens_its_neighbours_in_the_grid(int prize, int touched, int[] opened)
    {
        var chest = ResourceChest.Sealed(ChestKind.Magic, level: 4, uniq: 1);
        (chest.Unlock.HasPrizeLock, chest.Unlock.PrizeLock) = (true, prize);

        Assert.True(chest.OpenLock(touched));

        // Neighbours stop at the grid's edge: prize 4 opens 3 and 8 but not 5, which starts the
        // next row. Touching 7 beside prize 6 opens 7 alone.
        Assert.Equal(opened, chest.Unlock.Locks.Where(each => !each.Value).Select(each => each.Key));
        Assert.Equal(100 * opened.Length, chest.Unlock.Progression);
    }

    [Fact]
    public void Only_a_closed_lock_opens_and_the_last_makes_the_chest_claimable()
    {
        var chest = ResourceChest.Sealed(ChestKind.Silver, level: 1, uniq: 1);

        // The calls run in this order on one chest of three locks. The second 1 is already open,
        // and 0 and 4 don't exist, so only two locks open, at 100 each.
        Assert.Equal([true, false, false, false, true], new[] { 1, 1, 0, 4, 2 }.Select(chest.OpenLock));
        Assert.Equal((ChestState.Locked, 200), (chest.State, chest.Unlock.Progression));

        chest.OpenLock(3);
        Assert.Equal(ChestState.CanClaim, chest.State);
    }

    [Fact]
    public void Packed_locks_unpack_only_into_the_locks_that_a_chest_has()
    {
        // Locks 4 to 9 still closed, and one of them hides a prize.
        const int packed = 0b11_1111_0000 | 1 << 30;
        var nine = new ChestLocks(9) { HasPrizeLock = true };
        (nine[1], nine[2], nine[3]) = (false, false, false);
        // Lock n is bit n, set while closed, and bit 30 marks the prize.
        Assert.Equal(packed, nine.ToInt());

        var five = new ChestLocks(5);
        five.FromInt(packed);
        // Bits 6 to 9 have no lock here and are ignored.
        Assert.Equal([false, false, false, true, true], five.Values);
        Assert.True(five.HasPrizeLock);

        var none = new ChestLocks(0) { HasPrizeLock = true };
        none.FromInt(0);
        // With no locks, unpacking leaves the flag alone, even though bit 30 is clear.
        Assert.True(none.HasPrizeLock);
    }

    [Fact]
    public void Two_unlocks_are_alike_only_with_the_same_locks_even_when_all_are_open()
    {
        // Goal and progress are the same for every result, so only the locks can make two of them
        // differ.
        ChestUnlock Opened(int count, bool prize = false)
        {
            var locks = new ChestLocks(count) { HasPrizeLock = prize };
            foreach (var number in locks.Keys)
                locks[number] = false;
            return new(locks) { Goal = 300, Progression = 300 };
        }

        Assert.Equal(Opened(3), Opened(3));
        Assert.NotEqual(Opened(3), Opened(2));
        Assert.NotEqual(Opened(3), Opened(3, prize: true));
    }
}
