namespace Velmora.Client;

/// <summary>Swaps a mission for another: free when its timer allows, otherwise for gems or for a video.</summary>
sealed partial class UIPopupMissionsChange : UIPopup
{
    UIMissionSlot row = null!;

    static MetaController Hub => MetaController.Instance;

    public void Show(UIMissionSlot changing)
    {
        row = changing;
        Show();
        lbl_mission.text = Hub.inventory.vmInventory.MissionsList[row.slot].Description;
        btn_refresh.Init(Meta.Shop.Mission.Cost(1));
        btn_refresh_free.Interactable = true;
        Refresh();
    }

    void Refresh()
    {
        // An unset timer reads as up to a second, which is the margin that the hub adds.
        bool isFree = Hub.GetMissionRefreshTimeLeft().TotalSeconds <= 1;
        (btn_refresh_free.Node.Active, btn_refresh.Node.Active) = (isFree, !isFree);
        btn_refresh_ads.Node.Active = !isFree && AdsController.Instance.CanShowAds(AdKind.MissionRefresh);
    }

    void OnRefresh() => Hub.RefreshMissionGems(row.slot, Finisher(), btn_refresh.Release);

    void OnRefreshFree()
    {
        btn_refresh_free.Interactable = false;
        Hub.RefreshMission(row.slot, Finisher(), () => btn_refresh_free.Interactable = true);
    }

    void OnWatchRewardedVideo() =>
        AdsController.Instance.ShowRewardedVideo(
            AdKind.MissionRefresh,
            () => Hub.AdsRefreshMission(row.slot, Finisher())
        );

    /// <summary>Bound to the row as it is now: by the time of the answer the popup may show another.</summary>
    Action Finisher() => (Action)OnClose + row.refreshDone;
}
