namespace Velmora;

/// <summary>A season's levels by number, in the order in which the server sent them.</summary>
public sealed class BattlePassLevelsDictionary : InventoryMap<int, BattlePassLevel>
{
    public int UnclaimedCnt => Values.Sum(level => level.UnclaimedCnt);

    public InventoryMap<int, BattlePassLevel> UnclaimedLevels => Filter(level => level.UnclaimedCnt > 0);

    /// <summary>-1 when there is none.</summary>
    public int FirstLockedLevel => Filter(level => !level.IsUnlocked).Keys.FirstOrDefault(-1);

    /// <summary>-1 when there is none.</summary>
    public int FirstClaimableLevel => UnclaimedLevels.Keys.FirstOrDefault(-1);

    public int LastLevel => Keys.Max();
}
