namespace Velmora.Client;

/// <summary>The toast that tells of a mission's progress. Missions that advance together take turns, in order.</summary>
sealed partial class UIPopupMissionInformer : Component
{
    const float HideDelay = 3;
    const float CountSeconds = 1;

    readonly Queue<(MissionQuest Mission, int OldProgress)> pending = new();
    MissionQuest shown = null!;

    public void Show(MissionQuest mission, int oldProgress)
    {
        if (!Node.Active)
            Present(mission, oldProgress);
        else if (!pending.Any(waiting => waiting.Mission.Equals(mission)))
            pending.Enqueue((mission, oldProgress));
    }

    void Present(MissionQuest mission, int oldProgress)
    {
        shown = mission;
        Node.Active = true;
        lbl_description.text = mission.Description;
        (uiMissionProgressbar.Node.Active, panelDone.Active) = (!mission.IsFinished, mission.IsFinished);
        uiMissionProgressbar.Show(oldProgress, mission.Goal);
        plate.Sprite = Kit.Skin("panel", mission.IsFinished ? Tone.Green : Tone.Panel);
        anim.Restart(TopSlide.ShowClip);
        Run(Timer.Start(HideDelay, () => anim.Play(TopSlide.HideClip)));
    }

    void OnShowAnimEnded()
    {
        if (!shown.IsFinished)
            uiMissionProgressbar.SetFill((float)shown.Progression / shown.Goal, CountSeconds);
    }

    void OnHideAnimEnded()
    {
        Node.Active = false;
        if (pending.TryDequeue(out var next))
            Present(next.Mission, next.OldProgress);
    }
}
