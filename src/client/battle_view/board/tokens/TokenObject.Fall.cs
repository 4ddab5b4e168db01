namespace Velmora.Client;

// Falling to another row.
partial class TokenObject
{
    /// <summary>Cells a second.</summary>
    const float MovingSpeed = 11;

    /// <summary>A new token fades in over this distance before it reaches the board's first row.</summary>
    const float FadeInDistance = 0.9f;

    Routine? fall;
    bool isMoving;

    /// <summary>Around its look, the board's own rectangle while it lies partly beyond, so that it never shows over the frame.</summary>
    readonly Node boardWindow = new("BoardWindow");

    /// <summary>A fall has been planned and has yet to begin.</summary>
    public bool IsWaitingForMoving { get; set; }

    public bool IsMoving => isMoving && Node.IsActiveInTree;

    /// <summary>Hides it in a row beyond the board, from where its fall will bring it in.</summary>
    public void WaitOutside(int outRow)
    {
        float beyond = BoardGeometry.GetYPosForRow(outRow);
        Node.Position = Node.Position with { Y = beyond };
        Visual.Active = false;
    }

    /// <summary>1 for up the screen or for staying, -1 for down.</summary>
    public int GetMovingDirection(int targetRow) => BoardGeometry.GetYPosForRow(targetRow) < Node.Position.Y ? -1 : 1;

    public void StartMovingAnimation(int targetRow)
    {
        if (IsDestroyed)
            return;
        fall?.Stop();
        Visual.Active = true;
        IsWaitingForMoving = false;
        if (Node.IsActiveInTree)
            fall = Run(Moving(targetRow));
        else
            StandAt(BoardGeometry.GetYPosForRow(targetRow));
    }

    /// <summary>It has landed, perhaps in the other half.</summary>
    protected virtual void OnMovingEnded() { }

    IEnumerator<Wait> Moving(int targetRow)
    {
        float target = BoardGeometry.GetYPosForRow(targetRow);
        string bounce = GetMovingDirection(targetRow) < 0 ? LandDown : LandUp;
        isMoving = true;
        StandAt(Node.Position.Y);
        while (Node.Position.Y != target)
        {
            yield return Wait.Frame;
            StandAt(Maths.MoveTowards(Node.Position.Y, target, MovingSpeed * Clock.Delta));
        }
        isMoving = false;
        LeaveWindow();
        landing.Restart(bounce);
        OnMovingEnded();
    }

    void StandAt(float y)
    {
        Node.Position = Node.Position with { Y = y };
        // How far it lies beyond the outermost row: beyond 0, part of its cell lies beyond the board.
        float outside = MathF.Abs(y - BoardGeometry.Center.Y) - (BoardGeometry.Center.Y + BoardGeometry.MiddleGap);
        if (outside > 0)
            FollowWindow();
        else if (boardWindow.Crops)
            LeaveWindow();
        Visual.Alpha = 1 - Maths.Clamp01(outside / FadeInDistance - 0.01f);
    }

    /// <summary>Keeps the window on the board as the token moves, and the look where the token is.</summary>
    void FollowWindow()
    {
        var board = BoardGeometry.Center - Node.Position with { Z = 0 };
        boardWindow.Crops = true;
        boardWindow.Size = new(GameEngineM3.GameConfig.Columns, GameEngineM3.GameConfig.Rows + BoardGeometry.MiddleGap);
        boardWindow.Position = board;
        Visual.Position = -board;
    }

    void LeaveWindow()
    {
        boardWindow.Crops = false;
        boardWindow.Position = Visual.Position = Vector3.Zero;
    }
}
