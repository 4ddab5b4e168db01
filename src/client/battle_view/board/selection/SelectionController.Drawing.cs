using Velmora.GameEngineM3;

namespace Velmora.Client;

// The player's own path.
sealed partial class SelectionController
{
    /// <summary>How near a drag must come to a token's centre. Under half a cell, so a diagonal misses the side tokens.</summary>
    const float TouchRadius = 0.43f;

    /// <summary>A press counts anywhere in a cell.</summary>
    const float PressRadius = 0.71f;

    /// <summary>A fast drag is followed in steps of this many cells, so that it skips none.</summary>
    const float DragStep = 0.1f;

    const float HintSeconds = 0.5f;

    Vector2 lastPlace;

    /// <summary>The special under a press that has not become a drag, and when its hint is due.</summary>
    (TokenObject Token, double Due)? heldSpecial;

    protected override void OnUpdate()
    {
        var pointed = Pointer.WentDown || (CanSelect && !Pointer.IsHeld) ? PointedToken() : null;
        var pressed = Pointer.WentDown ? pointed : null;
        if (CanSelect)
            FollowPointer(pressed);
        UpdateAbilityHint(pressed);
        LightUp(pointed is not null && !Pointer.IsHeld && CanBeSelected(pointed) ? pointed : null);
    }

    /// <summary>None where a control or a popup lies over the board.</summary>
    static TokenObject? PointedToken() =>
        TokenAt(PointerInWorld(Pointer.Position), _ => PressRadius) is { } token
        && Pointer.NodeAt(Pointer.Position) is null
            ? token
            : null;

    static Vector2 PointerInWorld(Vector2 onDisplay) => Camera.Main.DisplayToWorld(onDisplay).XY();

    /// <summary>The nearest token, if the place is within its reach.</summary>
    static TokenObject? TokenAt(Vector2 place, Func<TokenObject, float> reach)
    {
        var nearest = Board.Tokens.Where(token => token.IsRunning && !token.IsMatched).MinBy(Distance);
        return nearest is not null && Distance(nearest) <= reach(nearest) ? nearest : null;

        float Distance(TokenObject token) => Vector2.Distance(token.Node.Position.XY(), place);
    }

    /// <summary>Shows where a press would begin a path.</summary>
    void LightUp(TokenObject? token)
    {
        hover.Node.Active = token is not null;
        if (token is not null)
            hover.Node.Offset = token.Node.Position.XY();
    }

    void FollowPointer(TokenObject? pressed)
    {
        if (pressed is not null && CanBeSelected(pressed))
        {
            lastPlace = PointerInWorld(Pointer.Position);
            Extend(pressed);
        }
        else if (pressed is not null && hardcodedMove is not null)
            PathRefused?.Invoke();
        if (selectedTokens.Count == 0)
            return;

        foreach (var point in Pointer.Trail)
            DragTo(PointerInWorld(point));
        if (!Pointer.IsHeld)
            Release();
    }

    void DragTo(Vector2 place)
    {
        while (lastPlace != place)
        {
            lastPlace = Maths.MoveTowards(lastPlace.WithZ(), place.WithZ(), DragStep).XY();
            // Going back takes a closer aim than going on, so that a path can squeeze past itself.
            if (TokenAt(lastPlace, token => token.IsChosed ? TouchRadius / 2 : TouchRadius) is { } touched)
                Touch(touched);
        }
    }

    void Touch(TokenObject token)
    {
        if (!CanBeSelected(token) || token == selectedTokens[^1])
            return;
        if (selectedTokens.IndexOf(token) is >= 0 and var index)
            ShortenTo(index + 1);
        else if (token.data.Position.DistanceTo(selectedTokens[^1].data.Position) == 1)
            Extend(token);
    }

    bool CanBeSelected(TokenObject token) =>
        token is { isAllowed: true, data: { CanBeMatched: true, IsInMoverHalf: true } }
        && (hardcodedMove is null || hardcodedMove.IndexOf(token.data.Position) == selectedTokens.Count);

    void Extend(TokenObject token)
    {
        selectedTokens.Add(token);
        token.Chosed(selectedTokens.Count);
        OnPathChanged();
        LogInTutorial("tutor_match");
    }

    void ShortenTo(int length)
    {
        // Every token let go sounds the note of its own place, as it did when it was taken.
        foreach (var (index, token) in selectedTokens.Index().Skip(length))
            token.Unchose(soundAt: index + 1);
        selectedTokens.RemoveRange(length, selectedTokens.Count - length);
        OnPathChanged();
    }

    void OnPathChanged()
    {
        if (hardcodedMove is null)
            HighlightAllowedTokens();
        UpdateMatchHint();
    }

    /// <summary>Darkens every token of the mover's half that the path can no longer reach.</summary>
    void HighlightAllowedTokens()
    {
        int? color = Game.ColorOf(Path);
        HashSet<TokenData> reached = [];
        Flood(selectedTokens[^1].data);
        foreach (var token in Board.Tokens.Where(token => token.data.IsInMoverHalf))
            token.isAllowed = reached.Contains(token.data);

        void Flood(TokenData token)
        {
            if ((color is null || token.IsWild || token.color == color) && reached.Add(token))
                foreach (var neighbour in Game.TokensAround(token.Position, Game.MoverRows))
                    Flood(neighbour);
        }
    }

    void Release()
    {
        var move = Path;
        if (move.Count < (hardcodedMove?.Count ?? GameConfig.MinMoveLength))
        {
            // A lesson's board keeps what its step lit: only the prescribed path is lit again.
            DropPath(force: hardcodedMove is null);
            LightPrescribedPath();
            if (hardcodedMove is not null)
                PathRefused?.Invoke();
            return;
        }

        LogInTutorial("tutor_match_done");
        var deliver = doneCallback!;
        (doneCallback, hardcodedMove) = (null, null);
        DropPath(force: true);
        deliver(move);
    }

    void LogInTutorial(string eventName)
    {
        if (IsInTutorial)
            PlayerNetEventsLogger.LogEvent(eventName, ("length", selectedTokens.Count));
    }

    void UpdateAbilityHint(TokenObject? pressed)
    {
        if (pressed is { data: { isSpecial: true, isTank: false } })
            heldSpecial = (pressed, Clock.Time + HintSeconds);
        if (heldSpecial is not var (token, due))
            return;

        if (!Pointer.IsHeld || selectedTokens.Count > 1 || token.IsMatched || token.IsDestroyed)
        {
            heldSpecial = null;
            Screen.HideAbilHint();
        }
        else if (Clock.Time >= due)
        {
            heldSpecial = (token, double.MaxValue);
            Screen.ShowAbilHint(token);
        }
    }
}
