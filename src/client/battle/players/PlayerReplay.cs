using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Plays the turns of a recorded fight, for either side.</summary>
sealed class PlayerReplay(IReadOnlyList<FightEventOpponentTurn> turns, Action<Move> moveCallback)
    : AbstractPlayer(moveCallback)
{
    const float PauseSeconds = 0.5f;

    protected override void InternalRequestMove()
    {
        if (turns.ElementAtOrDefault(Battle.TurnNumber) is { } turn)
            Show(turn.PlayerInput.Move, Wait.Seconds(PauseSeconds), Report);
        else
            // So ends the record of every fight that was lost by letting turns expire.
            Log.Warning($"TurnNumber count > turns {Battle.TurnNumber} : {turns.Count}");
    }
}
