using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>Something that happened at a turn of a fight. Its times are Unix seconds on the server's clock.</summary>
public class FightEvent
{
    [JsonPropertyOrder(-1)]
    public int ServerTime { get; set; }

    [JsonPropertyOrder(-1)]
    public int TurnExpirationTime { get; set; }

    [JsonPropertyOrder(-1)]
    public int TurnNo { get; set; } = -1;

    public int TimeLeft => TurnExpirationTime - ServerTime;
    public bool isValid => TurnNo > 0;
}

/// <summary>Either the news that a turn is still being waited for, or that turn.</summary>
public sealed record FightEventsAll(FightEvent? Nothing = null, FightEventOpponentTurn? OpponentTurn = null)
{
    public bool isNothing => Nothing is { isValid: true };
    public bool isOpponentTurn => OpponentTurn is { isValid: true };
    public FightEvent? First => isNothing ? Nothing : OpponentTurn;
}
