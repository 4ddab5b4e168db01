/*
 * Turns a trophy road row into one ready reward while the object is built, so a bad row fails
 * during loading.
 */
namespace Velmora;

/// <summary>A prize on the trophy road.</summary>
public sealed class MetaTrophyRoadPrize(RewardKind kind, int value, int parameter)
{
    public RewardKind Kind => kind;

    /// <summary>
    /// The kind decides what value means: an amount for gold or gems, a key of Meta.Boosters, or a
    /// chest kind. Only chests use parameter.
    /// </summary>
    public IReward Prize { get; } =
        kind switch
        {
            RewardKind.Gold => new RewardSimpleResource(SimpleResourceKind.Gold, value),
            RewardKind.Gems => new RewardSimpleResource(SimpleResourceKind.Gems, value),
            RewardKind.Booster => new RewardBooster(Meta.Boosters[value].Kind, Meta.Boosters[value].DurationSeconds),
            RewardKind.Chest => new RewardChest(parameter, (ChestKind)value),
            RewardKind.CardsPair => new RewardCardsPair(value),
            _ => throw new KeyNotFoundException($"The trophy road cannot give a prize of kind {kind}."),
        };

    /// <summary>
    /// At most one of these four views is non-null, as Prize has a single type.
    /// </summary>
    public RewardSimpleResource? AsSimple => Prize as RewardSimpleResource;
    public RewardBooster? AsBooster => Prize as RewardBooster;
    public RewardChest? AsChest => Prize as RewardChest;
    public RewardCardsPair? AsCardsPair => Prize as RewardCardsPair;
}
