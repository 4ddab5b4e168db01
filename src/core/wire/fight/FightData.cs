namespace Velmora;

/// <summary>Where a fight stands on the server, as one of its sides sees it.</summary>
public sealed record FightData
{
    public bool IsBottom { get; init; }
    public bool IsFightStarted { get; init; }
    public bool IsFightOver { get; init; }
    public bool IsMyTurn { get; init; }

    /// <summary>The turn that is to be made next, counted from 1. The bottom side makes the odd ones.</summary>
    public int TurnNo { get; init; }
    public int TurnSecondsRemain { get; init; }
    public string Signature { get; init; } = "";

    /// <summary>When that turn expires, in Unix seconds.</summary>
    public long NextTurn { get; init; }
    public FightMode Mode { get; init; }
}
