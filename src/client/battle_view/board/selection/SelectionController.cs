using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Turns a drag over the board into a move, and traces the moves of the other players.</summary>
sealed partial class SelectionController : SceneSingleton<SelectionController>
{
    const float TraceStep = 0.1f;
    const float TracePause = 0.2f;

    readonly List<TokenObject> selectedTokens = [];
    readonly List<TokenObject> tracedTokens = [];
    readonly PathLine line = new();
    readonly Picture hover = new(Art.Get("fx/glow")) { Blend = Blend.Additive, Tint = Color.White.WithAlpha(0.55f) };
    Action<Move>? doneCallback;

    /// <summary>The only path that the tutorial allows, if it prescribes one.</summary>
    List<Point>? hardcodedMove;

    bool isHintShown;

    /// <summary>A press or a path that the prescribed path does not allow, so that a lesson can say again what it wants.</summary>
    public event Action? PathRefused;

    /// <summary>Another player's path is being traced.</summary>
    public bool IsShowingSelection { get; private set; }

    /// <summary>A player is waiting for a path, and the board takes one.</summary>
    public bool CanSelect => doneCallback is not null && !blockSelection;

    /// <summary>While set, the board ignores the pointer. A trace goes on, or its move would never be reported.</summary>
    public bool blockSelection
    {
        get;
        set
        {
            field = value;
            if (value)
                DropPath();
        }
    }

    static BoardView Board => GameView.Instance.boardView;
    static Gameplay Game => GameController.Instance.game;
    static UIScreenIngame Screen => UIScreenIngame.Instance;
    static bool IsInTutorial => TutorialControllerIngame.IsTutorialStarted;

    Move Path => new(selectedTokens.Select(token => token.data.Position));

    /// <summary>Lets the player draw one move.</summary>
    public void RequestSelection(Action<Move> callback) => doneCallback = callback;

    public void CancelSelection()
    {
        doneCallback = null;
        ResetAll();
    }

    public void ResetState()
    {
        (hardcodedMove, blockSelection) = (null, false);
        CancelSelection();
    }

    /// <summary>Drops the path and whatever has been traced.</summary>
    /// <param name="force">Brightens the board even in a tutorial battle.</param>
    public void ResetAll(bool force = false)
    {
        EndTrace();
        DropPath(force);
    }

    /// <summary>Allows this path only, and darkens every other token.</summary>
    public void LockSelection(Move move)
    {
        hardcodedMove = move.points;
        AllowAll();
    }

    /// <summary>Lights another player's path, token by token.</summary>
    public IEnumerator<Wait> ShowSelection(Move selection)
    {
        EndTrace();
        IsShowingSelection = true;
        foreach (var (index, point) in selection.points.Index())
        {
            if (Board[point] is { } token)
            {
                tracedTokens.Add(token);
                // Counted from 0, unlike a drawn path: a trace's first two tokens sound alike, and that is meant.
                token.Chosed(index);
            }
            yield return Wait.Seconds(TraceStep);
        }
        yield return Wait.Seconds(TracePause);
        EndTrace();
    }

    public void EndTrace()
    {
        Unchoose(tracedTokens);
        IsShowingSelection = false;
    }

    protected override Node Layout() => new(line, hover.Sized(1.5f).Depth(BoardGeometry.PathDepth).Hidden());

    protected override void OnLateUpdate()
    {
        if (IsShowingSelection)
            line.Show(tracedTokens, pointer: null);
        else
            line.Show(selectedTokens, PointerInWorld(Pointer.Position));
    }

    void DropPath(bool force = false)
    {
        Unchoose(selectedTokens);
        if (force || !IsInTutorial)
            AllowAll();
        UpdateMatchHint();
    }

    static void Unchoose(List<TokenObject> tokens)
    {
        tokens.ForEach(token => token.Unchose());
        tokens.Clear();
    }

    void LightPrescribedPath()
    {
        foreach (var point in hardcodedMove ?? [])
            Board[point]?.isAllowed = true;
    }

    void AllowAll()
    {
        foreach (var token in Board.Tokens)
            token.isAllowed = hardcodedMove?.Contains(token.data.Position) ?? true;
    }

    void UpdateMatchHint()
    {
        bool isLongEnough = selectedTokens.Count >= GameConfig.MinMoveLength;
        if (isLongEnough && !isHintShown)
            Screen.ShowMatchHint();
        if (isLongEnough)
            Screen.SetMatchHint(Game.CalcMatchPowerForMove(Path));
        else if (isHintShown)
            Screen.HideMatchHint();
        isHintShown = isLongEnough;
    }
}
