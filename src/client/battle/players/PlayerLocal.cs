using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The human at this device in an online battle: a move is played only once the server has echoed it.</summary>
class PlayerLocal(Action<Move> moveCallback) : Player(moveCallback)
{
    /// <summary>What the server played is what counts, whatever was drawn.</summary>
    public void OnTurnSent(Move serverMove)
    {
        // An expired turn comes while the board still takes a path.
        Cancel();
        Report(serverMove);
    }

    protected override void InternalRequestMove()
    {
        Log.Info("PlayerLocal internalRequestMove");
        base.InternalRequestMove();
    }

    protected override void Submit(Move move) => Battle.mpController.gameplayManager.MakeTurn(move);
}
