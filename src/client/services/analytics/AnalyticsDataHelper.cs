namespace Velmora.Client;

/// <summary>Turns what happens to the inventory into analytics events.</summary>
static class AnalyticsDataHelper
{
    public static void OnInventoryChanged(Inventory part) { }

    public static void OnBattleFinished() { }

    public static void OnAdsRewardedWatched() { }

    public static void LogGemsSpend(string placement) { }
}
