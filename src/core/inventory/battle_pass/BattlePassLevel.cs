namespace Velmora;

/// <summary>One level of the battle pass, with a reward on each track.</summary>
public sealed record BattlePassLevel(bool IsUnlocked, BattlePassReward Free, BattlePassReward Paid)
{
    public int UnclaimedCnt => (Free.CanClaim ? 1 : 0) + (Paid.CanClaim ? 1 : 0);

    public int UnlockPriceGems => Meta.Shop.BattlePassLevel.Cost(1);

    public BattlePassReward this[BattlePassRewardPaymentType track] =>
        track switch
        {
            BattlePassRewardPaymentType.Free => Free,
            BattlePassRewardPaymentType.Paid => Paid,
            _ => throw new ArgumentOutOfRangeException(nameof(track)),
        };
}
