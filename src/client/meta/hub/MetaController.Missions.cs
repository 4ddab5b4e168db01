/*
 * Turns each action on a mission, the mission chest or an achievement into one request sent
 * through Perform, which does nothing offline. Most actions only report back through the caller's
 * callbacks, while claiming the chest also opens the chest screen with what it held.
 */
namespace Velmora.Client;

// Operations on missions and achievements.
sealed partial class MetaController
{
    const string MissionPlacement = "mission";

    public void CompleteMission(MissionSlot slot, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.MissionComplete(slot), onSuccess, onError);

    /// <summary>
    /// Shares its placement with the gem and video variants, so analytics book gems spent on any of
    /// them under one name.
    /// </summary>
    public void RefreshMission(MissionSlot slot, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.MissionRefresh(slot), onSuccess, onError, gemsFor: MissionPlacement);

    public void RefreshMissionGems(MissionSlot slot, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.MissionRefreshGems(slot), onSuccess, onError, gemsFor: MissionPlacement);

    /// <summary>Does nothing unless the inventory offers that video.</summary>
    public void AdsRefreshMission(MissionSlot slot, Action? onSuccess = null, Action? onError = null)
    {
        // The token offered with the video goes into the request; without an offer neither
        // callback runs, so a caller must not wait for one.
        if (inventory.vmInventory.Ads.TryGetValue(AdKind.MissionRefresh, out int token))
            Perform(InventoryRequests.AdsMissionRefresh(slot, token), onSuccess, onError, gemsFor: MissionPlacement);
    }

    public void ClaimMissionChest(Action? onError = null) =>
        Perform(
            InventoryRequests.MissionClaimChest(),
            null,
            onError,
            drop =>
            {
                // Crown is fixed here because the reply carries no chest kind. This runs after the
                // operation has ended, so an event is logged only for a claim that was answered.
                ShowChestDrop(drop, ChestKind.Crown);
                AnalyticsController.LogEvent("mission_chest");
            }
        );

    /// <summary>Pays gems to end the wait for the next missions and their chest.</summary>
    public void MissionsSkipChest(Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.MissionChestTimerPassGems(), onSuccess, onError, gemsFor: "missionTimer");

    public void ClaimAchievement(Achievement achievement, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.AchievementClaim(achievement.Id), onSuccess, onError);
}
