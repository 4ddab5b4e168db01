namespace Velmora;

/// <summary>Whether a trophy-road prize can be taken.</summary>
public enum RatingRewardState
{
    None = 0,
    Locked = 1,
    CanClaim = 2,
    Claimed = 3,
}
