namespace Velmora.Client;

// How what the player has won gets on screen.
sealed partial class MetaController
{
    /// <summary>A claim's reply does not name its chest, so the kind is noted here before the claim is sent.</summary>
    const string ClaimedChestKey = "inventory_last_boughtPack_kind";

    static UIScreensContainer UI => UIScreensContainer.Instance;

    public void ShowChestDrop(ChestDrop drop, ChestKind kind) => ShowPackDrop(new() { ChestDrop = drop }, kind);

    /// <summary>Kept until its summary has been shown, even if the game ends first.</summary>
    public void ShowPackDrop(PackDrop drop, ChestKind kind)
    {
        string kept = UnseenLoot.Keep(drop, kind);
        ShowWhenMenuReady(UI.scrChestOpen, screen => screen.SetPackDrop(drop, kind, kept));
    }

    /// <summary>Shows, one at a time from the home screen, the loot that the last game ended without summing up.</summary>
    public void ShowUnseenLoot() => Run(ShowingUnseenLoot());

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

    IEnumerator<Wait> ShowingUnseenLoot()
    {
        foreach (var (entry, drop, kind) in UnseenLoot.All())
        {
            // A change of screen may be turned away, as in the middle of another: it is asked for again.
            for (bool isShown = false; !isShown && UnseenLoot.IsKept(entry); isShown = UI.scrChestOpen.IsInitialized)
            {
                // A drop that waits for the player's decision goes first.
                yield return Wait.Until(() =>
                    UI.scrScroller.IsRunning
                    && UIController.Instance.Screen == UI.scrMain
                    && !UIController.Instance.IsTransitionRunning
                    && !UI.scrChestOpen.IsInitialized
                    && !LoadingScreenController.Instance.Enabled
                    && inventory.vmInventory.PendingDrop is not { IsAvailable: true }
                );
                if (!UnseenLoot.IsKept(entry))
                    break;
                UI.scrChestOpen.SetPackDrop(drop, kind, entry);
                UIController.Instance.ChangeScreen(UI.scrChestOpen);
                yield return Wait.Frame;
            }
            yield return Wait.Until(() => !UI.scrChestOpen.IsInitialized);
        }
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
