namespace Velmora;

/// <summary>Whether a battle-pass reward can be taken.</summary>
public enum BattlePassRewardState
{
    None = 0,
    Locked = 1,
    CanClaim = 2,
    Claimed = 3,
}
