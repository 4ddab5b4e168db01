using Velmora.GameEngineM3;

namespace Velmora.Client;

// The refill: moves are collected cell by cell, and played as one staggered fall.
sealed partial class BoardView
{
    const float FallDelay = 0.1f;
    const float FallStagger = 0.04f;
    const float FallLimit = 10;

    /// <summary>The row in which each object that the current refill has moved will land.</summary>
    readonly OrderedDictionary<TokenObject, int> bulkMoveTokens = [];
    readonly List<TokenObject> movingTokens = [];
    Sound? soundTokenFalling;

    public void TokenSpawnedOutTheBoard(TokenData token, int outPos) => this[token]?.WaitOutside(outPos);

    // A swap, so that the objects of matched tokens are pushed to the edge, where the new ones replace them.
    public void TokenMove(TokenData token, int col, int row)
    {
        var moved = this[token];
        (Board[token.column, token.row], Board[col, row]) = (Board[col, row], moved);
        if (moved is not null)
            bulkMoveTokens[moved] = row;
    }

    public void BulkTokensMove()
    {
        View.AddAction(Fall(InFallOrder()), FallDelay);
        WaitMovingEnd();
        bulkMoveTokens.Clear();
    }

    public void WaitMovingEnd() => View.AddAction(WaitForFalls());

    /// <summary>Whoever lands nearest to the edge that they fall towards goes first.</summary>
    static int CompareFalls(FallOrder first, FallOrder second)
    {
        int way = first.Direction == second.Direction ? first.Direction : -first.Direction;
        return GameView.Flip(true, way, -way) * second.Row.CompareTo(first.Row);
    }

    // By insertion: falls in opposite directions have no consistent order, which a library sort may refuse.
    List<FallOrder> InFallOrder()
    {
        List<FallOrder> falls = [];
        foreach (var (token, row) in bulkMoveTokens)
        {
            FallOrder fall = new(token, row, token.GetMovingDirection(row));
            falls.Insert(falls.FindLastIndex(earlier => CompareFalls(earlier, fall) <= 0) + 1, fall);
        }
        return falls;
    }

    IEnumerator<Wait> Fall(List<FallOrder> falls)
    {
        View.fightView.CleanUpKilledBodies();
        if (falls.Count == 0)
            yield break;

        foreach (var (index, (token, row, _)) in falls.Index())
        {
            token.IsWaitingForMoving = true;
            movingTokens.Add(token);
            Run(Timer.Start(index * FallStagger, () => token.StartMovingAnimation(row)));
        }
        StopFallingSound();
        soundTokenFalling = SfxController.PlaySound(SfxController.tokenFalls, loop: true);
        yield return Wait.Seconds(falls.Count * FallStagger);
    }

    IEnumerator<Wait> WaitForFalls()
    {
        yield return Wait.For(
            GameView.WaitWhile(() => movingTokens.Exists(IsFalling), FallLimit, "the tokens to land")
        );
        EndFall();

        static bool IsFalling(TokenObject token) => token.IsRunning && (token.IsMoving || token.IsWaitingForMoving);
    }

    void EndFall()
    {
        movingTokens.Clear();
        StopFallingSound();
    }

    void StopFallingSound()
    {
        // Switching the sound off ends it early, and its pool may have handed it out again since.
        if (soundTokenFalling?.Clip == SfxController.tokenFalls)
            soundTokenFalling.Finish();
        soundTokenFalling = null;
    }

    /// <summary>One object of a refill: the row where it lands, and its way up or down the screen.</summary>
    readonly record struct FallOrder(TokenObject Token, int Row, int Direction);
}
