namespace Velmora;

/// <summary>A reward on one track of a battle-pass level. Its views reach what the body gives.</summary>
/// <param name="Body">Null when the track has nothing at this level.</param>
public sealed record BattlePassReward(BattlePassRewardState State, IReward? Body)
{
    public BattlePassRewardKind Kind =>
        Body switch
        {
            RewardSimpleResource { Kind: SimpleResourceKind.Gold } => BattlePassRewardKind.Gold,
            RewardBooster => BattlePassRewardKind.Booster,
            RewardChest => BattlePassRewardKind.Chest,
            RewardAvatar => BattlePassRewardKind.Avatar,
            RewardEmotion => BattlePassRewardKind.Emotion,
            _ => BattlePassRewardKind.None,
        };

    public RewardChest? AsChest => Body as RewardChest;
    public RewardSimpleResource? AsSimple => Body as RewardSimpleResource;
    public RewardBooster? AsBooster => Body as RewardBooster;
    public RewardAvatar? AsAvatar => Body as RewardAvatar;
    public RewardEmotion? AsEmotion => Body as RewardEmotion;

    public bool IsLocked => State == BattlePassRewardState.Locked;
    public bool CanClaim => State == BattlePassRewardState.CanClaim;
    public bool IsClaimed => State == BattlePassRewardState.Claimed;
}
