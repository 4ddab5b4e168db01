/*
 * Chooses between the list of offers and the single running challenge, and keeps the screen's two
 * badges. Refresh reads the inventory and does all of this, on Init and again from the watcher in
 * the layout. After a battle, SwitchToStartedGameOver shows the run and then plays its result.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>The challenges that can be entered or, from entering one until its prize is claimed, that run alone.</summary>
sealed partial class UIScreenChallenges : UIScreenGrouped
{
    const string UnlockedBadge = "Available";

    bool wasAllLocked;

    public override void Init()
    {
        base.Init();
        Refresh();
    }

    public override void OnToTransitionEnded(Transition trans) => SetBadge(UnlockedBadge, false);

    public void SwitchToStarted(BattleChallenge challenge)
    {
        (panel_challenges.Active, panelChallengeStarted.Node.Active) = (false, true);
        panelChallengeStarted.Init(challenge);
    }

    /// <summary>Also shows what the battle that has just ended did to the run.</summary>
    public void SwitchToStartedGameOver(BattleChallenge challenge, bool isWin)
    {
        // Must come first: the animations need the challenge and the defeat marks that the panel's
        // Init sets up.
        SwitchToStarted(challenge);
        if (isWin)
            panelChallengeStarted.PlayWinAnim();
        else
            panelChallengeStarted.PlayLoseAnim();
    }

    static void SetBadge(string key, bool state) =>
        UINotificationsManager.Instance.SetNotification(Screens.Challenges, key, state);

    void Refresh()
    {
        var challenges = MetaController.Instance.inventory.vmInventory.BattleChallenges.Values;
        lbl_none.Active = challenges.Count == 0;
        if (challenges.Count == 0)
            Log.Warning("challenges IS EMPTY!");
        list.Show(challenges, () => new UIPanelChallenge(), (panel, challenge) => panel.Init(challenge));

        // All is true for an empty collection, so having no challenges counts as all locked.
        bool isAllLocked = challenges.All(challenge => challenge.Status == BattleChallengeStatus.Denied);
        // The badge changes only around a locked state: off while all are locked, on when the
        // first opens while another screen is shown. Otherwise it is left as it is, so a badge
        // cleared by a visit does not return at the next refresh.
        if (isAllLocked || wasAllLocked)
            SetBadge(UnlockedBadge, !isAllLocked && UIController.Instance.Screen != this);
        wasAllLocked = isAllLocked;
        SetBadge("ClaimChallenge", challenges.Any(challenge => challenge.IsDone));

        // If several have started, the last in the collection is shown.
        if (challenges.LastOrDefault(challenge => challenge.IsProgressing || challenge.IsDone) is { } started)
            SwitchToStarted(started);
        else
            (panel_challenges.Active, panelChallengeStarted.Node.Active) = (true, false);
    }
}
