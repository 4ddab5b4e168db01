namespace Velmora.Client;

/// <summary>The prize that lies at a rating.</summary>
sealed class UITrophyReward : PrizeView
{
    public RatingReward? reward { get; private set; }

    public void Init(RatingReward shown) => Show((reward = shown).Body, shown.CanClaim);
}
