namespace Velmora;

/// <summary>The two tracks of the battle pass.</summary>
public enum BattlePassRewardPaymentType
{
    None = 0,
    Free = 1,
    Paid = 101,
}
