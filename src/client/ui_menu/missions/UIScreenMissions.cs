using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>Three missions, each of which wins a star, and the crown chest that the three stars open.</summary>
sealed partial class UIScreenMissions : UIScreenGrouped
{
    /// <summary>The preference that says that the player has not been here since the last chest was claimed.</summary>
    const string NoChestKey = "scrMission_noChest";

    const string NewChestBadge = "MissionChest_new";

    /// <summary>How long the rows wait for the answer to a claim, in seconds.</summary>
    const float ClaimPatience = 8;

    Routine? claimWatch;

    /// <summary>The rows that have a mission.</summary>
    public Dictionary<MissionSlot, UIMissionSlot> slots { get; } = [];

    /// <summary>A star is on its way; the rows ignore taps meanwhile.</summary>
    public bool IsPlayingAnim { get; private set; }

    /// <summary>Keeps the rows and the chest as they are, so that a claim can be shown before its result.</summary>
    public bool DisableOnInventoryInit { get; set; }

    static MetaController Hub => MetaController.Instance;
    static MissionsPrizeChest Chest => Hub.inventory.vmInventory.MissionChest;

    public override void Init()
    {
        base.Init();
        flyingStars.DestroyChildren();
        DisableOnInventoryInit = false;
        Refresh(isWhole: true);
    }

    public override void OnToTransitionEnded(Transition trans)
    {
        if (!Chest.IsExists)
            return;
        RememberNoChest(false);
        SetBadge(NewChestBadge, false);
    }

    public void Claim(UIMissionSlot row)
    {
        DisableOnInventoryInit = true;
        claimWatch?.Stop();
        claimWatch = Run(Timer.Start(ClaimPatience, GiveUpOnClaim));
        Hub.CompleteMission(row.slot, row.onMissionCompleted, Release);
    }

    /// <summary>Flies a row's star to the chest, and then shows the inventory as it has become.</summary>
    public void ShowClaim(UIMissionSlot row)
    {
        DisableOnInventoryInit = false;
        if (Node.IsActiveInTree)
            Run(AwardStar(row));
    }

    public void RefreshMissions()
    {
        slots.Clear();
        foreach (var row in rows)
        {
            var mission = Hub.inventory.vmInventory.MissionsList.GetValueOrDefault(row.slot);
            row.Node.Active = mission is not null;
            SetBadge($"{row.slot}", mission is { CanComplete: true, IsCompleted: false });
            if (mission is not null)
                (slots[row.slot] = row).Init(mission);
        }
    }

    static void SetBadge(string key, bool state) =>
        UINotificationsManager.Instance.SetNotification(Screens.Missions, key, state);

    static void RememberNoChest(bool noChest)
    {
        if (PreferenceStore.GetBool(NoChestKey, true) == noChest)
            return;
        PreferenceStore.SetBool(NoChestKey, noChest);
        PreferenceStore.Save();
    }

    static void OnChestInfoClick()
    {
        if (Chest is { HasValue: true } chest)
        {
            string title = Texting.Get(Texts.PppMissions.ChestTitle);
            UIScreensContainer.Instance.popupChestDrop.Show(ChestKind.Crown, chest.Drop, chest.Arena, title);
        }
    }

    static void OnSkipClick() => UIScreensContainer.Instance.popupMissionsSkip.Show();

    void ClaimGold()
    {
        btn_gold_claim_active.Interactable = false;
        Hub.ClaimMissionChest(onError: () => btn_gold_claim_active.Interactable = true);
    }

    void GiveUpOnClaim()
    {
        if (!DisableOnInventoryInit)
            return;
        Log.Warning("DisableOnInventoryInit protection");
        Release();
    }

    void Release()
    {
        DisableOnInventoryInit = false;
        Refresh();
    }

    /// <param name="isWhole">Everything is drawn anew, so a chest that is ready stands open without its celebration.</param>
    void Refresh(bool isWhole = false)
    {
        double untilFreeChange = Hub.GetMissionRefreshTimeLeft().TotalSeconds;
        lbl_missionTimer.SetTime(untilFreeChange);
        (freeChangeWait.Active, lbl_available.Active) = (untilFreeChange > 1, untilFreeChange <= 1);
        if (DisableOnInventoryInit)
            return;
        IsPlayingAnim = false;
        RefreshMissions();
        LightStars();
        RefreshChest(isWhole);
    }

    void LightStars()
    {
        foreach (var (slot, star) in goldMissionStars)
            star.IsLit = Chest.Locks.GetValueOrDefault(slot);
    }

    void RefreshChest(bool isWhole)
    {
        const string Completed = "scrMissions-complete";
        bool isReady = Chest is { IsExists: true, CanClaim: true };
        bool isUnderWay = Chest.IsExists && !isReady;
        if (isReady && panel_progress.Active && !isWhole)
            anim.Restart(Completed);
        else if (isReady && !anim.IsPlaying)
            anim.SkipToEnd(Completed);
        panel_ready.Active = readyLight.Active = isReady;
        panel_progress.Active = panel_change_mission.Active = isUnderWay;
        panel_claimed.Active = lbl_opened.Active = !Chest.IsExists;
        missionsContainer.Active = Chest.IsExists;
        btn_gold_claim_active.Interactable = true;
        if (Chest.IsExists)
        {
            chest.SetEnabled();
        }
        else
        {
            chest.SetDisabled();
            lbl_chestTimer.SetTime(Chest.NextChestTimeout, since: Hub.lastMissionChestUpdateReceived);
        }

        // New missions that arrive before the player's eyes need no badge.
        if (!Chest.IsExists || UIController.Instance.Screen == this)
            RememberNoChest(!Chest.IsExists);
        SetBadge("MissionChest", isReady);
        SetBadge(NewChestBadge, isUnderWay && PreferenceStore.GetBool(NoChestKey, true));
    }

    IEnumerator<Wait> AwardStar(UIMissionSlot row)
    {
        IsPlayingAnim = true;
        var socket = goldMissionStars[row.slot];
        // A star that is lit already has nowhere to go, and the chest celebrates at once.
        if (!socket.IsLit)
        {
            bool isFlying = true;
            Launch(row.Star, socket, () => isFlying = false);
            yield return Wait.Seconds(0.2f);
            RefreshMissions();
            yield return Wait.Until(() => !isFlying);
        }
        socket.Celebrate();
        yield return Wait.Seconds(0.1f);
        LightStars();
        yield return Wait.Seconds(0.9f);
        IsPlayingAnim = false;
        Refresh();
    }

    // A copy flies, so the row is free to change meanwhile.
    void Launch(Node from, Node to, Action onArrival)
    {
        UIElementMoverParabola flight = new() { Speed = 1.5f };
        var star = flyingStars.Add(MissionStar.InFlight().With(flight));
        star.WorldPosition = from.WorldPosition;
        flight.MoveTo(
            to,
            () =>
            {
                star.Destroy();
                onArrival();
            }
        );
    }
}
