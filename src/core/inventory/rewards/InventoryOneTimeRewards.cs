namespace Velmora;

/// <summary>The one-time rewards that the server has recorded as given.</summary>
public sealed class InventoryOneTimeRewards : FlaggedMap<OneTimeReward, bool>
{
    public bool BuyChestTutorialGems => IsDone(OneTimeReward.BuyChestTutorialGems);
    public bool BuyChestTutorialPassed => IsDone(OneTimeReward.BuyChestTutorialPassed);
    public bool AppleGameCenterBind => IsDone(OneTimeReward.AppleGameCenterBind);
    public bool QEVRealLogin => IsDone(OneTimeReward.QEVRealLogin);
    public bool GooglePlayBind => IsDone(OneTimeReward.GooglePlayBind);

    public bool IsDone(OneTimeReward reward) => TryGetValue(reward, out var done) && done;

    /// <summary>Every reply is expected to carry this part, so one that does not empties it.</summary>
    public override void Merge(FlaggedMap<OneTimeReward, bool> sub) => Become(sub);
}
