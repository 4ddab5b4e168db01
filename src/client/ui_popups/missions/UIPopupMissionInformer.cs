namespace Velmora.Client;

/// <summary>The toast that tells of a mission's progress. Missions that advance together take turns, in order.</summary>
sealed partial class UIPopupMissionInformer : Component
{
    const float HideDelay = 3;
    const float CountSeconds = 1;

    /// <summary>How far apart the places are that the toast tries, in canvas units.</summary>
    const float PlaceStep = 24;

    /// <summary>Below this opacity a control counts as not shown.</summary>
    const float Faintest = 0.05f;

    readonly Queue<(MissionQuest Mission, int OldProgress)> pending = new();
    MissionQuest shown = null!;

    bool isWaitingForStill;

    /// <summary>
    /// While set, missions wait in turn and none slides in: a fight's result holds them, so that they do not cover its
    /// banner. Clearing it shows the first that waits, once the screen beneath has settled.
    /// </summary>
    public bool IsHeld
    {
        get;
        set
        {
            field = value;
            if (!value)
                PresentWhenStill();
        }
    }

    public void Show(MissionQuest mission, int oldProgress)
    {
        if (!pending.Any(waiting => waiting.Mission.Equals(mission)))
            pending.Enqueue((mission, oldProgress));
        PresentWhenStill();
    }

    /// <summary>
    /// A fight's banner and a road that travels to a new arena are for the player to watch, and what moves beneath
    /// a toast cannot be kept clear of it, so the next toast waits for them; it is looked at from the next frame on,
    /// when the screen that was asked for has been laid out.
    /// </summary>
    void PresentWhenStill()
    {
        if (isWaitingForStill || Node.Active || IsHeld || pending.Count == 0)
            return;
        isWaitingForStill = true;
        Stage.Current.Post(LookAgain);

        void LookAgain()
        {
            if (Node.Active || IsHeld || pending.Count == 0)
            {
                isWaitingForStill = false;
                return;
            }
            if (IsScreenBusy)
            {
                Stage.Current.Post(LookAgain);
                return;
            }
            isWaitingForStill = false;
            var (mission, oldProgress) = pending.Dequeue();
            Present(mission, oldProgress);
        }
    }

    static bool IsScreenBusy =>
        GameController.InstanceOrNull is { IsGameStarted: true, IsGameOver: true }
        || UIController.Instance.Screen is ArenaLadder { isPlayingAnim: true };

    void Present(MissionQuest mission, int oldProgress)
    {
        shown = mission;
        Node.Active = true;
        Node.Offset = Node.Offset with { Y = ClearestPlace() };
        lbl_description.text = mission.Description;
        (uiMissionProgressbar.Node.Active, panelDone.Active) = (!mission.IsFinished, mission.IsFinished);
        uiMissionProgressbar.Show(oldProgress, mission.Goal);
        plate.Sprite = Kit.Skin("panel", mission.IsFinished ? Tone.Green : Tone.Panel);
        anim.Restart(TopSlide.ShowClip);
        Run(Timer.Start(HideDelay, () => anim.Play(TopSlide.HideClip)));
    }

    /// <summary>
    /// The highest place, from the top down, where the toast hides no counter and lies over the middle of no button on
    /// screen, so that each can still be read and pressed; where there is none, the place that hides fewest.
    /// </summary>
    float ClearestPlace()
    {
        var parent = Node.Parent!;
        var obstacles = Stage
            .Current.Root.Tree(activeOnly: true)
            .Select(node => (Kind: KindOf(node), Area: ShownArea(node)))
            .Where(each => each.Kind != Obstacle.None && each.Area is not null)
            .ToList();
        float lowest = parent.Height - Height - Space.Small;
        (float Y, int Hidden) best = (-Space.Small, int.MaxValue);
        // The show clip moves it from afar, so it is measured where it will rest.
        Node.Nudge = Vector2.Zero;
        for (float y = Space.Small; y <= lowest; y += PlaceStep)
        {
            Node.Offset = Node.Offset with { Y = -y };
            var area = Node.DisplayRect;
            int hidden = obstacles.Count(each => Hides(area, each.Kind, each.Area!.Value));
            if (hidden < best.Hidden)
                best = (-y, hidden);
            if (hidden == 0)
                break;
        }
        return best.Y;
    }

    enum Obstacle
    {
        None,
        Button,
        Counter,
    }

    Obstacle KindOf(Node node) =>
        node.IsBelow(Node) ? Obstacle.None
        : node.Get<ResourceCounter>() is not null ? Obstacle.Counter
        : node.Get<Button>() is { IsRunning: true } ? Obstacle.Button
        : Obstacle.None;

    /// <summary>A counter is hidden by any overlap, a button once its middle, where a press lands, is covered.</summary>
    static bool Hides(Rect toast, Obstacle kind, Rect area) =>
        kind == Obstacle.Counter ? toast.Overlaps(area) : toast.Contains(area.Center);

    /// <summary>The part of its rectangle that shows, or null where it is hidden, cut away or faded out.</summary>
    static Rect? ShownArea(Node node)
    {
        var (min, max) = (node.DisplayRect.Min, node.DisplayRect.Max);
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Alpha < Faintest)
                return null;
            if (above != node && above.Crops)
                (min, max) = (Vector2.Max(min, above.DisplayRect.Min), Vector2.Min(max, above.DisplayRect.Max));
        }
        (min, max) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Display.Size));
        return min.X < max.X && min.Y < max.Y ? Rect.Between(min, max) : null;
    }

    void OnShowAnimEnded()
    {
        if (!shown.IsFinished)
            uiMissionProgressbar.SetFill((float)shown.Progression / shown.Goal, CountSeconds);
    }

    void OnHideAnimEnded()
    {
        Node.Active = false;
        PresentWhenStill();
    }
}
