namespace Velmora;

/// <summary>The trophy road's prize at one rating, and whether the player has taken it.</summary>
public sealed record RatingReward(int Rating, RatingRewardState State)
{
    public MetaTrophyRoadPrize MetaInfo { get; } = Meta.TrophyRoad[Rating];

    public RewardKind Kind => MetaInfo.Kind;
    public IReward Body => MetaInfo.Prize;
    public bool IsLocked => State == RatingRewardState.Locked;
    public bool CanClaim => State == RatingRewardState.CanClaim;
    public bool IsClaimed => State == RatingRewardState.Claimed;

    public override string ToString() => $"<{GetType()}> {Rating}, {State}. {Body}";
}
