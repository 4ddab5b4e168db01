namespace Velmora;

/// <summary>What a trophy-road prize gives.</summary>
public enum RewardKind
{
    None = 0,
    Gold = 1,
    Booster = 2,
    Chest = 3,
    Avatar = 4,
    Gems = 5,
    CardsPair = 11,
}
