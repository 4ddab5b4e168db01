namespace Velmora.Client;

/// <summary>The row of one difficulty: its mission is open and may be changed, finished, or claimed.</summary>
sealed partial class UIMissionSlot(MissionSlot difficulty) : Component
{
    public MissionSlot slot => difficulty;

    static UIScreenMissions Screen => UIScreensContainer.Instance.scrMissions;

    public void Init(MissionQuest mission)
    {
        bool isClaimed = mission is { IsFinished: true, IsCompleted: true };
        lbl_description.text = mission.Description;
        uiProgressBar.Show(mission.Progression, mission.Goal);
        uiProgressBar.SetTone(mission.IsFinished ? Tone.Green : Tone.Blue);
        btn_change.Node.Active = !mission.IsFinished;
        btn_claim.Node.Active = mission.IsFinished && !isClaimed;
        btn_claim.Interactable = mission.CanComplete;
        pulse.Play(mission.CanComplete ? Beckoning.Name : Resting.Name);
        claimedMark.Active = isClaimed;
        Star.IsLit = !isClaimed;
        content.Alpha = isClaimed ? ClaimedAlpha : 1;
    }

    /// <summary>Shows the claim. It sends nothing, so the tutorial can play it on an inventory of its own.</summary>
    public void onMissionCompleted()
    {
        SfxController.PlaySound(SfxController.missionClaimClip);
        anim.Restart(ClaimClip);
        Star.IsLit = false;
        Screen.ShowClaim(this);
    }

    /// <summary>Shows that the mission has been changed for another.</summary>
    public void refreshDone()
    {
        SfxController.PlaySound(SfxController.missionChangeClip);
        anim.Restart(RefreshClip);
        Screen.DisableOnInventoryInit = false;
    }

    static void ChangeAnimDone() => Screen.RefreshMissions();

    void OnClaim()
    {
        if (Screen.IsPlayingAnim)
            return;
        btn_claim.Interactable = false;
        Screen.Claim(this);
    }

    void OnChange()
    {
        if (!Screen.IsPlayingAnim)
            UIScreensContainer.Instance.popupMissionChange.Show(this);
    }
}
