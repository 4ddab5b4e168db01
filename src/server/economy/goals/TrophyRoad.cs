namespace Velmora.Server;

/// <summary>The prizes along the ratings, each earned by having reached it once.</summary>
sealed class TrophyRoad : Feature
{
    public HashSet<int> Claimed { get; init; } = [];

    /// <param name="rating">Where the prize lies.</param>
    /// <param name="hero">The one chosen, when the prize is a pair of cards.</param>
    public PackDrop Claim(int rating, int? hero)
    {
        Require(Meta.TrophyRoad.TryGetValue(rating, out var row), Refusal.PrizeUnknown);
        Require(StateOf(rating) != RatingRewardState.Locked, Refusal.PrizeLocked);
        Require(Claimed.Add(rating), Refusal.PrizeClaimed);
        return row.Prize is RewardCardsPair pair ? Choose(pair, hero) : Estate.Loot.Grant(row.Prize);
    }

    public override void Show(Inventory inventory)
    {
        inventory.TrophyRoad.MaxRating = Estate.Standing.BestRating;
        foreach (int rating in Meta.TrophyRoad.Keys)
            inventory.TrophyRoad[rating] = new(rating, StateOf(rating));
    }

    PackDrop Choose(RewardCardsPair pair, int? hero)
    {
        var chosen = hero == pair.Left.Id ? pair.Left : pair.Right;
        Require(hero == chosen.Id, Refusal.PrizeUnknown);
        Estate.Heroes.Gain(chosen.Id, chosen.Cnt);
        return new() { ChestDrop = new(Arena, Gold: 0, Gems: 0, new() { [chosen.Id] = chosen.Cnt }) };
    }

    RatingRewardState StateOf(int rating) =>
        Claimed.Contains(rating) ? RatingRewardState.Claimed
        : rating <= Estate.Standing.BestRating ? RatingRewardState.CanClaim
        : RatingRewardState.Locked;
}
