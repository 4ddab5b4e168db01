namespace Velmora;

/// <summary>What a battle-pass reward gives.</summary>
public enum BattlePassRewardKind
{
    None = 0,
    Gold = 1,
    Booster = 2,
    Chest = 3,
    Avatar = 4,
    Emotion = 5,
}
