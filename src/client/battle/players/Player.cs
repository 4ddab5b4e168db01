using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The human at this device, whose moves count as soon as they are drawn.</summary>
class Player(Action<Move> moveCallback) : AbstractPlayer(moveCallback)
{
    public override void CancelWaiting()
    {
        if (IsWaitingForMove)
            Selection.CancelSelection();
        base.CancelWaiting();
    }

    protected override void InternalRequestMove() =>
        Selection.RequestSelection(move =>
        {
            IsWaitingForMove = false;
            Submit(move);
        });

    /// <summary>The move has been chosen.</summary>
    protected virtual void Submit(Move move) => Report(move);
}
