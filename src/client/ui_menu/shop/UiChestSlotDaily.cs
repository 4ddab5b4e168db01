using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>The two free chests: a button while one is ready, else the wait for the next, which a video can bridge.</summary>
sealed partial class UiChestSlotDaily : Component
{
    static readonly ChestSlot[] Slots = [ChestSlot.Wooden_1, ChestSlot.Wooden_2];

    static MetaInventory Inventory => MetaController.Instance.inventory;

    public void Init()
    {
        bool isAnyReady = Slots.Any(IsReady);
        UINotificationsManager.Instance.SetNotification(Screens.Shop, "FreeChest", isAnyReady);
        btn_open.Interactable = panelActive.Active = isAnyReady;
        panelInactive.Active = !isAnyReady;
        timer.SetTime(Inventory.TimerDailyChest);
        foreach (var (slot, place) in Slots.Zip(places))
            place.Show(IsReady(slot));
    }

    // Asked in every frame, since the answer also changes with the clock.
    protected override void OnUpdate() => panelAds.Active = AdsController.Instance.CanShowAds(AdKind.FreeChest);

    static bool IsReady(ChestSlot slot) =>
        Inventory.Chests.GetValueOrDefault(slot) is { Kind: ChestKind.Wooden, State: ChestState.CanClaim };

    static void OnWatchAdClick() => AdsController.Instance.ShowRewardedVideo(AdKind.FreeChest);

    void OnOpenClick()
    {
        if (Array.FindIndex(Slots, IsReady) is not (>= 0 and var index))
        {
            Log.Error("No wooden chest in the Inventory");
            return;
        }
        btn_open.Interactable = false;
        MetaController.Instance.ClaimChest(Slots[index], Inventory.Chests[Slots[index]], onError: Init);
    }
}
