namespace Velmora;

/// <summary>What an account is given only once.</summary>
public enum OneTimeReward
{
    None = 0,
    BuyChestTutorialGems = 11,
    BuyChestTutorialPassed = 12,
    AppleGameCenterBind = 21,
    QEVRealLogin = 22,
    GooglePlayBind = 23,
}
