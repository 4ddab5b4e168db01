namespace Velmora.Client;

// How what the player has won gets on screen.
sealed partial class MetaController
{
    /// <summary>A claim's reply does not name its chest, so the kind is noted here before the claim is sent.</summary>
    const string ClaimedChestKey = "inventory_last_boughtPack_kind";

    static UIScreensContainer UI => UIScreensContainer.Instance;

    public void ShowChestDrop(ChestDrop drop, ChestKind kind) =>
        Run(ShowDropWhenMenuReady(screen => screen.SetChestDrop(drop, kind)));

    public void ShowPackDrop(PackDrop drop, ChestKind kind) =>
        Run(ShowDropWhenMenuReady(screen => screen.SetPackDrop(drop, kind)));

    public void ShowPendingDrop(PackPendingDrop drop) =>
        Run(ShowDropWhenMenuReady(screen => screen.SetPendingPackDrop(drop, null)));

    static IEnumerator<Wait> ShowDropWhenMenuReady(Action<UIScreenChestOpen> fill)
    {
        yield return Wait.Until(() => UI.scrScroller.IsRunning || UI.scrBattlepass.IsRunning || UI.scrArenas.IsRunning);
        fill(UI.scrChestOpen);
        UIController.Instance.ChangeScreenForce(UI.scrChestOpen);
    }

    static void ShowLoot(Action<UIScreenCardsLoot> fill)
    {
        fill(UI.scrCardsLoot);
        UIController.Instance.ChangeScreenForce(UI.scrCardsLoot);
    }

    static ChestKind ClaimedChest(ChestKind fallback) =>
        Enum.TryParse(PreferenceStore.GetString(ClaimedChestKey), ignoreCase: true, out ChestKind kind)
            ? kind
            : fallback;

    // A claim that the runner is about to turn away must not rename the chest of the one under way.
    void RememberClaimedChest(ChestKind kind)
    {
        if (!LoadInventoryFromServer || NetworkController.Instance.IsSyncOpRunning)
            return;
        PreferenceStore.SetString(ClaimedChestKey, $"{kind}");
        PreferenceStore.Save();
    }
}
