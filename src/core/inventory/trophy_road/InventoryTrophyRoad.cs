namespace Velmora;

/// <summary>The prizes along the ratings, by rating.</summary>
public sealed class InventoryTrophyRoad : InventoryMap<int, RatingReward>, IInventoryResource
{
    /// <summary>The highest rating that the player has ever had.</summary>
    public int MaxRating { get; set; }

    public InventoryMap<int, RatingReward> UnclaimedList => Filter(prize => prize.CanClaim);
    public InventoryMap<int, RatingReward> LockedList => Filter(prize => prize.IsLocked);
    public int UnclaimedCnt => UnclaimedList.Count;
    public int LockedCnt => LockedList.Count;
    public bool HasValue => Count > 0;

    public void Merge(InventoryTrophyRoad sub)
    {
        if (!sub.HasValue)
            return;
        MaxRating = sub.MaxRating;
        ReplaceWith(sub);
    }
}
