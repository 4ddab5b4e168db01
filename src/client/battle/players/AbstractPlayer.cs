using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>One side of a battle. It is asked for a move, and reports it when it has one.</summary>
abstract class AbstractPlayer(Action<Move> moveCallback)
{
    Routine? delayedMove;

    /// <summary>It has been asked, and its move is not known yet.</summary>
    public bool IsWaitingForMove { get; protected set; }

    /// <summary>It knows its move, and has yet to finish showing it on the board.</summary>
    public bool IsPlayingMove { get; private set; }

    protected static GameController Battle => GameController.Instance;
    protected static SelectionController Selection => GameView.Instance.selection;

    public void RequestMove()
    {
        if (IsPlayingMove)
            Log.Warning("requested while playing");
        IsWaitingForMove = true;
        InternalRequestMove();
    }

    public void Cancel()
    {
        CancelWaiting();
        CancelPlaying();
    }

    public virtual void CancelWaiting() => IsWaitingForMove = false;

    /// <summary>A move that is being shown is never reported.</summary>
    public void CancelPlaying()
    {
        if (!IsPlayingMove)
            return;
        IsPlayingMove = false;
        delayedMove?.Stop();
        Selection.EndTrace();
        OnShowCancelled();
    }

    /// <summary>A move that was being shown has been dropped.</summary>
    protected virtual void OnShowCancelled() { }

    protected abstract void InternalRequestMove();

    protected void Report(Move move) => moveCallback(move);

    /// <summary>Traces a move on the board after a pause, then hands it on. It replaces one that is still being shown.</summary>
    protected void Show(Move move, Wait pause, Action<Move> then)
    {
        CancelPlaying();
        (IsWaitingForMove, IsPlayingMove) = (false, true);
        delayedMove = Battle.Run(Showing());

        IEnumerator<Wait> Showing()
        {
            yield return pause;
            yield return Wait.For(Selection.ShowSelection(move));
            IsPlayingMove = false;
            then(move);
        }
    }
}
