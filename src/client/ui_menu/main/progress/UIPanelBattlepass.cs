/*
 * Chooses what the battle pass panel shows and what a click on it does. Init reads the pass from
 * the shared inventory and picks one state: locked, claim, over or progress. A click opens the
 * pass screen, after first asking the hub to consume levels if there are any. When the bar has
 * grown, the end of its clip calls back and may turn the progress state into the claim state.
 * Nothing of the pass is cached here except the bar's fill, so Init has to run again after the
 * data changes.
 */
namespace Velmora.Client;

/// <summary>The battle pass at a glance, and the way into it.</summary>
sealed partial class UIPanelBattlepass : Component
{
    const int FirstArena = 3;

    /// <summary>
    /// Cleared when progress is first shown, so the bar appears at its value at once and grows only
    /// on later updates.
    /// </summary>
    bool firstInit = true;

    static MetaController Hub => MetaController.Instance;
    static InventoryBattlePass Pass => Hub.inventory.BattlePass;

    public void Init()
    {
        bool isOffered = Pass is { HasValue: true, IsDisabled: false };
        Node.Active = !TutorialControllerMenu.IsTutorialStarted;
        (btn_battlepass_claim.Node.Active, panel_stub.Active) = (isOffered, !isOffered);
        // A panel that cannot be seen is left as it was, so Init must be called again once it is
        // visible.
        if (!isOffered || !Node.IsActiveInTree)
            return;
        btn_battlepass_claim.Interactable = true;
        // The order matters: too low an arena wins over everything else, and rewards still to be
        // claimed win over a pass that has ended.
        if (Hub.inventory.ArenaNum < FirstArena)
            ShowOnly(panel_locked, IdleClip);
        else if ((Pass.IsActive || Pass.ForceUnclaimed) && (Pass.HasUnclaimedRewards || Pass.CanConsumeLevels))
            ShowClaim();
        else if (!Pass.IsActive)
            ShowOnly(panel_over, IdleClip);
        else
            ShowProgress();
    }

    public void OnClick()
    {
        if (!Pass.CanConsumeLevels)
        {
            OpenPass();
            return;
        }
        // Blocks a second request while this one is under way; both callbacks make the button
        // pressable again, but only OnLevelsUnlocked opens the pass.
        btn_battlepass_claim.Interactable = false;
        Hub.BattlePassConsumeLevels(OnLevelsUnlocked, () => btn_battlepass_claim.Interactable = true);
    }

    /// <summary>For developers: the bar grows by one point, as after a battle, and sends nothing.</summary>
    public void TestProgressAnim()
    {
        if (!panel_idle.Active || Pass.Goal <= 0)
            return;
        // Jumps to the present value first, then grows by a point: with 3 of 10 the bar is set to
        // 0.3 and moves to 0.4.
        uiProgress.SetFill(Maths.Clamp01((float)Pass.Progression / Pass.Goal), 0);
        uiProgress.SetFill(Maths.Clamp01((float)(Pass.Progression + 1) / Pass.Goal), FillSeconds);
        anim.Play(ProgressClip);
    }

    static void OpenPass() => UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrBattlepass);

    void OnLevelsUnlocked()
    {
        UIScreensContainer.Instance.scrBattlepass.PlayAnimLevelUnlockFx();
        btn_battlepass_claim.Interactable = true;
        OpenPass();
    }

    void ShowClaim()
    {
        ShowOnly(panel_claim, ClaimClip);
        if (UIScreensContainer.Instance.scrBattlepass.HoldsPlayer)
            Run(Timer.NextFrame(OpenPass));
    }

    void ShowProgress()
    {
        badge.Show(Pass.LevelInProgress);

        // The cast avoids integer division, which would turn 3 of 10 into 0. Without a goal the
        // bar is full.
        float fill = Pass.Goal > 0 ? Maths.Clamp01((float)Pass.Progression / Pass.Goal) : 1;
        // Must be worked out before SetFill and before firstInit is cleared, since it compares the
        // new value with the fill still on show.
        bool grows = !firstInit && Pass.CanProgress && uiProgress.CurrentFill < fill;
        firstInit = false;
        ShowOnly(panel_idle, grows ? ProgressClip : IdleClip);
        uiProgress.SetNumbers(0, Pass.Goal);
        uiProgress.SetFill(fill, grows ? FillSeconds : 0);

        (uiProgress.Node.Active, panel_cant_progress.Active) = (Pass.CanProgress, !Pass.CanProgress);
        if (!Pass.CanProgress)
            lbl_next_level_timer.SetTime(Pass.NextProgressSeconds, since: Hub.lastBattlePassUpdateReceived);
    }

    void OnProgressBarAnimEnded()
    {
        // Init found nothing to claim before it showed progress, so the rewards are looked at
        // again here.
        if (Pass.HasUnclaimedRewards)
            ShowClaim();
        else
            anim.Play(IdleClip);
    }

    void ShowOnly(Node look, string clip)
    {
        foreach (var each in (Node[])[panel_idle, panel_claim, panel_locked, panel_over])
            each.Active = each == look;
        plate.Sprite = Kit.Skin("panel", look == panel_claim ? Tone.Green : Tone.Panel);
        // Kept apart from Interactable, which OnClick and its callbacks switch, so that they
        // cannot unlock a locked panel.
        btn_battlepass_claim.Enabled = look != panel_locked;
        anim.Play(clip);
    }
}
