namespace Velmora.Client;

// How what the player has won gets on screen.
sealed partial class MetaController
{
    /// <summary>A claim's reply does not name its chest, so the kind is noted here before the claim is sent.</summary>
    const string ClaimedChestKey = "inventory_last_boughtPack_kind";

    static UIScreensContainer UI => UIScreensContainer.Instance;

    public void ShowChestDrop(ChestDrop drop, ChestKind kind) =>
        ShowWhenMenuReady(UI.scrChestOpen, screen => screen.SetChestDrop(drop, kind));

    public void ShowPackDrop(PackDrop drop, ChestKind kind) =>
        ShowWhenMenuReady(UI.scrChestOpen, screen => screen.SetPackDrop(drop, kind));

    public void ShowPendingDrop(PackPendingDrop drop) =>
        ShowWhenMenuReady(UI.scrChestOpen, screen => screen.SetPendingPackDrop(drop, null));

    static void ShowLoot(Action<UIScreenCardsLoot> fill) => ShowWhenMenuReady(UI.scrCardsLoot, fill);

    /// <summary>A reply can arrive after the player has left for a fight, which the prize must not push aside.</summary>
    static void ShowWhenMenuReady<T>(T screen, Action<T> fill)
        where T : UIScreen => Instance.Run(ShowingWhenMenuReady(screen, fill));

    static IEnumerator<Wait> ShowingWhenMenuReady<T>(T screen, Action<T> fill)
        where T : UIScreen
    {
        yield return Wait.Until(() => UI.scrScroller.IsRunning || UI.scrBattlepass.IsRunning || UI.scrArenas.IsRunning);
        fill(screen);
        UIController.Instance.ChangeScreenForce(screen);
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
