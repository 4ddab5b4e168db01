namespace Velmora.Client;

/// <summary>What the coach explains during the player's turn. It lies over his half, and lets the pointer through.</summary>
sealed class UITutorialPopup : Component
{
    /// <summary>
    /// Places over the coach's half, a row apart: first between his back row and the two rows in front that his
    /// hints are about. The bubble takes the first that hides none of his units.
    /// </summary>
    static readonly Vector2[] Heights = [new(0, 670), new(0, 875), new(0, 465), new(0, 260)];

    /// <summary>The longest that it holds the battle up, in real seconds.</summary>
    const float HideDelay = 3;

    readonly CoachSpeech speech = new();
    bool hideOnClick;
    double showTime;
    long dismissedFrame = -1;

    /// <param name="clickHide">Pauses the battle until a tap, or for a few seconds.</param>
    public void Show(string key, bool clickHide = false)
    {
        Hide();
        (Node.Active, hideOnClick, showTime) = (true, clickHide, Clock.RealTime);
        speech.Say(key, asksForTap: clickHide);
    }

    public void Hide()
    {
        if (Node.Active && hideOnClick)
            dismissedFrame = Clock.Frame;
        Node.Active = false;
    }

    /// <summary>It holds the battle for a tap, or a tap has just let it go: that tap was meant for it, not the board.</summary>
    public bool TakesTap => hideOnClick && (Node.Active || dismissedFrame == Clock.Frame);

    protected override void OnUpdate()
    {
        Place();
        if (!hideOnClick)
            return;
        // Only once the bubble has popped up, since its clip would stand still too.
        if (!speech.IsAppearing)
            Clock.Scale = 0;
        if (Pointer.WentUp || Clock.RealTime - showTime > HideDelay)
            Hide();
    }

    protected override void OnDisable()
    {
        if (hideOnClick)
            Clock.Scale = 1;
    }

    protected override Node Layout() => new(speech.At(Heights[0].X, Heights[0].Y));

    /// <summary>Moves the bubble to the first height that leaves the coach's units in sight, or else hides the fewest.</summary>
    void Place() => PlaceClear(speech.Node, Heights);

    /// <summary>
    /// Moves a bubble to the first of its places where, popped up to its full size, it leaves the coach's units in
    /// sight, or else to the one that hides the fewest.
    /// </summary>
    public static void PlaceClear(Node bubble, IReadOnlyList<Vector2> places)
    {
        if (BoardView.Instance is not { } board)
            return;
        var units = board
            .Tokens.OfType<TokenTank>()
            .Where(unit => unit.IsRunning && !unit.IsMyToken)
            .Select(CellOf)
            .ToList();
        var best = places[0];
        int fewest = int.MaxValue;
        foreach (var place in places)
        {
            bubble.Offset = place;
            int hidden = units.Count(WholeArea(bubble).Overlaps);
            if (hidden < fewest)
                (best, fewest) = (place, hidden);
            if (hidden == 0)
                return;
        }
        bubble.Offset = best;
    }

    /// <summary>Where the bubble stands once it has popped up to its full size.</summary>
    static Rect WholeArea(Node bubble)
    {
        var area = bubble.DisplayRect;
        float scale = bubble.Scale.X;
        return scale > 0
            ? Rect.Between(area.Center - area.Size / (2 * scale), area.Center + area.Size / (2 * scale))
            : area;
    }

    static Rect CellOf(TokenObject token)
    {
        var middle = token.Node.WorldPosition;
        var half = new Vector3(0.45f, 0.45f, 0);
        return Rect.Between(Camera.Main.WorldToDisplay(middle + half), Camera.Main.WorldToDisplay(middle - half));
    }
}
