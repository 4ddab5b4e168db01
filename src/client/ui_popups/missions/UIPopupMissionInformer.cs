namespace Velmora.Client;

/// <summary>The toast that tells of a mission's progress. Missions that advance together take turns, in order.</summary>
sealed partial class UIPopupMissionInformer : Component
{
    const float HideDelay = 3;
    const float CountSeconds = 1;

    readonly Queue<(MissionQuest Mission, int OldProgress)> pending = new();
    MissionQuest shown = null!;

    /// <summary>
    /// While set, missions wait in turn and none slides in: a fight's result holds them, so that they do not cover its
    /// banner. Clearing it shows the first that waits.
    /// </summary>
    public bool IsHeld
    {
        get;
        set
        {
            field = value;
            if (!value && !Node.Active && pending.TryDequeue(out var next))
                Present(next.Mission, next.OldProgress);
        }
    }

    public void Show(MissionQuest mission, int oldProgress)
    {
        if (!Node.Active && !IsHeld)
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
        if (!IsHeld && pending.TryDequeue(out var next))
            Present(next.Mission, next.OldProgress);
    }
}
