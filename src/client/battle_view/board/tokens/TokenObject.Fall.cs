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
        landing.Restart(bounce);
        OnMovingEnded();
    }

    void StandAt(float y)
    {
        Node.Position = Node.Position with { Y = y };
        float outside = MathF.Abs(y - BoardGeometry.Center.Y) - (BoardGeometry.Center.Y + BoardGeometry.MiddleGap);
        Visual.Alpha = 1 - Maths.Clamp01(outside / FadeInDistance - 0.01f);
    }
}
