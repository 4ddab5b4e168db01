namespace Velmora.Client;

/// <summary>The toast that tells of a mission's progress. Missions that advance together take turns, in order.</summary>
sealed partial class UIPopupMissionInformer : Component
{
    const float HideDelay = 3;
    const float CountSeconds = 1;

    /// <summary>How far apart the places are that the toast tries, in canvas units.</summary>
    const float PlaceStep = 24;

    /// <summary>How much narrower each width is that the toast tries, and the narrowest, in canvas units.</summary>
    const float WidthStep = 48;
    const float NarrowestWidth = 900;

    /// <summary>Below this opacity a control counts as not shown.</summary>
    const float Faintest = 0.05f;

    readonly LinkedList<(MissionQuest Mission, int OldProgress)> pending = new();
    MissionQuest shown = null!;
    int shownFrom;
    bool isMakingWay;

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
            pending.AddLast((mission, oldProgress));
        PresentWhenStill();
    }

    protected override void OnWake() => UIPopup.onPopupStateChanged += OnPopupStateChanged;

    protected override void OnDestroy() => UIPopup.onPopupStateChanged -= OnPopupStateChanged;

    /// <summary>
    /// A popup is read from its title down, and the toast lies over the top of the screen: a toast that shows as a
    /// popup opens slides away, and is told again, first of all, once no popup is open.
    /// </summary>
    void OnPopupStateChanged(UIPopup popup)
    {
        if (!popup.IsOpened || !Node.Active || isMakingWay)
            return;
        isMakingWay = true;
        StopRoutines();
        if (!pending.Any(waiting => waiting.Mission.Equals(shown)))
            pending.AddFirst((shown, shownFrom));
        anim.Restart(TopSlide.HideClip);
    }

    /// <summary>
    /// A fight's banner, a road that travels to a new arena and a popup are for the player to watch, and what moves
    /// beneath a toast cannot be kept clear of it, so the next toast waits for them; it is looked at from the next
    /// frame on, when the screen that was asked for has been laid out.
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
            var (mission, oldProgress) = pending.First!.Value;
            pending.RemoveFirst();
            Present(mission, oldProgress);
        }
    }

    static bool IsScreenBusy =>
        GameController.InstanceOrNull is { IsGameStarted: true, IsGameOver: true }
        || UIController.Instance.Screen is ArenaLadder { isPlayingAnim: true }
        || UIPopup.Current is not null;

    void Present(MissionQuest mission, int oldProgress)
    {
        (shown, shownFrom, isMakingWay) = (mission, oldProgress, false);
        Node.Active = true;
        FindPlace();
        lbl_description.text = mission.Description;
        (uiMissionProgressbar.Node.Active, panelDone.Active) = (!mission.IsFinished, mission.IsFinished);
        uiMissionProgressbar.Show(oldProgress, mission.Goal);
        plate.Sprite = Kit.Skin("panel", mission.IsFinished ? Tone.Green : Tone.Panel);
        anim.Restart(TopSlide.ShowClip);
        Run(Timer.Start(HideDelay, () => anim.Play(TopSlide.HideClip)));
    }

    /// <summary>
    /// The widest toast, and then the highest place for it, that hides no counter, no word on a control and no part of
    /// a control smaller than itself, nor the middle of a larger one (the island, say), so that each can still be read
    /// and pressed. Where no width finds one, the toast keeps its width, at the place that hides fewest.
    /// </summary>
    void FindPlace()
    {
        var obstacles = Obstacles();
        // The show clip moves it from afar, so it is measured where it will rest.
        Node.Nudge = Vector2.Zero;
        (float Y, int Hidden) fallback = (-Space.Small, int.MaxValue);
        for (float width = Sizes.Popup; width >= NarrowestWidth; width -= WidthStep)
        {
            FitTo(width);
            var (y, hidden) = ClearestPlace(obstacles);
            if (hidden == 0)
            {
                Node.Offset = Node.Offset with { Y = y };
                return;
            }
            if (width == Sizes.Popup)
                fallback = (y, hidden);
        }
        FitTo(Sizes.Popup);
        Node.Offset = Node.Offset with { Y = fallback.Y };
    }

    /// <summary>The highest place at the toast's present width that hides nothing, else the one that hides fewest.</summary>
    (float Y, int Hidden) ClearestPlace(List<(Rect Area, bool Whole)> obstacles)
    {
        float lowest = Node.Parent!.Height - Height - Space.Small;
        (float Y, int Hidden) best = (-Space.Small, int.MaxValue);
        for (float y = Space.Small; y <= lowest; y += PlaceStep)
        {
            Node.Offset = Node.Offset with { Y = -y };
            var toast = Node.DisplayRect;
            int hidden = obstacles.Count(each =>
                each.Whole ? toast.Overlaps(each.Area) : toast.Contains(each.Area.Center)
            );
            if (hidden < best.Hidden)
                best = (-y, hidden);
            if (hidden == 0)
                break;
        }
        return best;
    }

    /// <summary>
    /// What shows of every counter and control, each with whether any overlap hides it or only one over its middle,
    /// where a press lands.
    /// </summary>
    List<(Rect Area, bool Whole)> Obstacles()
    {
        FitTo(Sizes.Popup);
        var largest = Node.DisplayRect.Width * Node.DisplayRect.Height;
        List<(Rect, bool)> found = [];
        foreach (var node in Stage.Current.Root.Tree(activeOnly: true))
        {
            if (node == Node || node.IsBelow(Node) || ShownArea(node) is not { } area)
                continue;
            if (OwnerOf<ResourceCounter>(node) is not null)
                found.Add((area, true));
            else if (OwnerOf<Button>(node) is { } control)
            {
                if (node.Get<Label>() is { IsRunning: true })
                    found.Add((area, true));
                else if (node == control.Node)
                    found.Add((area, area.Width * area.Height <= largest));
            }
        }
        return found;
    }

    /// <summary>The running component of that kind on the node or the nearest above it that has one.</summary>
    static T? OwnerOf<T>(Node node)
        where T : Component
    {
        for (Node? above = node; above is not null; above = above.Parent)
            if (above.Get<T>() is { } owner)
                return owner.IsRunning ? owner : null;
        return null;
    }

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

    /// <summary>Narrows the plate, and the text and bar on it with it.</summary>
    void FitTo(float width)
    {
        float text = TextWidth - (Sizes.Popup - width);
        Node.Width = width;
        lbl_description.Label.MaxWidth = text;
        uiMissionProgressbar.Node.Width = text;
        lbl_done.Label.MaxWidth = text - DoneMarkWidth;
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
