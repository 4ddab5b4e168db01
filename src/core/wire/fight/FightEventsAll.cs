namespace Velmora;

/// <summary>Either the news that a turn is still being waited for, or that turn.</summary>
public sealed record FightEventsAll(FightEvent? Nothing = null, FightEventOpponentTurn? OpponentTurn = null)
{
    public bool isNothing => Nothing is { isValid: true };
    public bool isOpponentTurn => OpponentTurn is { isValid: true };
    public FightEvent? First => isNothing ? Nothing : OpponentTurn;
}
